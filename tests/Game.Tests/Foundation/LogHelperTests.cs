/*
 * Checks the line format of LogHelper and what each level does with its line: Error writes it to
 * the log, Fatal throws it as an exception, and the lower levels write nothing here.
 */
using Game.Foundation;
using Host;
using Host.Testing;

namespace Game.Tests.Foundation;

[Collection(ProcessStateCollection.Name)]
public sealed class LogHelperTests
{
    /// <summary>
    /// Single-digit parts and 42 milliseconds make the zero padding visible: 09:05:07.042.
    /// </summary>
    private static readonly DateTime At = new(2027, 1, 1, 9, 5, 7, 42, DateTimeKind.Local);

    [Theory]
    [InlineData(LogLevel.Debug, "[Debug]---text")]
    [InlineData(LogLevel.Info, "[Info]---text")]
    [InlineData(LogLevel.Warning, "[Warning][09:05:07.042]---text")]
    [InlineData(LogLevel.Error, "[Error][09:05:07.042]---text")]
    [InlineData(LogLevel.Fatal, "[Fatal][09:05:07.042]---text")]
    public void Lines_follow_the_format_of_their_level(LogLevel level, string expected) =>
        Assert.Equal(expected, LogHelper.FormatLine(level, "text", At));

    /// <summary>
    /// The message carries the current time, so a pattern stands in for fixed digits.
    /// </summary>
    [Fact]
    public void Fatal_raises_its_line()
    {
        var error = Assert.Throws<InvalidOperationException>(() => LogHelper.Fatal("broken"));

        Assert.Matches(@"^\[Fatal\]\[\d\d:\d\d:\d\d\.\d{3}\]---broken$", error.Message);
    }

    [Fact]
    public void Only_errors_are_written()
    {
        using var logs = new LogCapture();

        LogHelper.Debug("d");
        LogHelper.Info("i");
        LogHelper.Warning("w");
        LogHelper.Error("错误！e");

        // Single also proves that the three calls before Error left no entry.
        var entry = Assert.Single(logs.Entries);
        Assert.Equal(LogLevel.Error, entry.Level);
        Assert.Matches(@"^\[Error\]\[\d\d:\d\d:\d\d\.\d{3}\]---错误！e$", entry.Message);
    }
}
