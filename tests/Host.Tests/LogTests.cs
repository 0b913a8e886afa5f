using Host.Testing;

namespace Host.Tests;

[Collection(ProcessStateCollection.Name)]
public sealed class LogTests
{
    [Fact]
    public void Entries_carry_level_and_channel_and_the_minimum_level_filters()
    {
        using var capture = new LogCapture();
        var previous = Log.MinimumLevel;
        try
        {
            Log.Debug("d");
            Log.Info("GameRoot", "i");
            Log.Warning("w");
            Log.Error("UI", "e");
            Log.Fatal("f");
            Log.MinimumLevel = LogLevel.Warning;
            Log.Info("dropped");
            Log.Exception(new InvalidOperationException("boom"), "Net");
        }
        finally
        {
            Log.MinimumLevel = previous;
        }

        Assert.Equal(
            ["[Debug] d", "[Info] [GameRoot] i", "[Warning] w", "[Error] [UI] e", "[Fatal] f", "[Error] [Net] InvalidOperationException: boom"],
            capture.Entries.Select(e => e.ToString()));
        Assert.IsType<InvalidOperationException>(capture.Entries[^1].Exception);
    }

    [Fact]
    public void A_disposed_capture_stops_receiving()
    {
        var capture = new LogCapture();
        capture.Dispose();
        Log.Error("after");
        Assert.Empty(capture.Entries);
    }
}
