using System.Globalization;

namespace Game.Foundation;

/// <summary>
/// The logic side's log. Only errors are written; the quieter levels cost nothing on the logic thread, and a
/// fatal line is raised as an exception instead of being written.
/// </summary>
public static class LogHelper
{
    private const string PlainFormat = "[{0}]---{1}";
    private const string TimedFormat = "[{0}][{1}]---{2}";
    private const string TimeFormat = "HH:mm:ss.fff";

    public static void Debug(string message)
    {
    }

    public static void Info(string message)
    {
    }

    public static void Warning(string message)
    {
    }

    public static void Error(string message) => Host.Log.Error(FormatLine(Host.LogLevel.Error, message, DateTime.Now));

    public static void Fatal(string message) =>
        throw new InvalidOperationException(FormatLine(Host.LogLevel.Fatal, message, DateTime.Now));

    /// <summary>
    /// Debug and info lines read "[Level]---text"; warnings and worse also carry the local time,
    /// "[Level][HH:mm:ss.fff]---text", to match them with what the other side logged.
    /// </summary>
    public static string FormatLine(Host.LogLevel level, string message, DateTime time) =>
        level >= Host.LogLevel.Warning
            ? string.Format(CultureInfo.InvariantCulture, TimedFormat, level, time.ToString(TimeFormat, CultureInfo.InvariantCulture), message)
            : string.Format(CultureInfo.InvariantCulture, PlainFormat, level, message);
}
