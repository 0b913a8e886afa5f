using Host;

namespace Game.Foundation;

/// <summary>
/// The application side's log. Every line goes under the channel "GameRoot"; a sub-channel is written after it
/// with a slash ("GameRoot/UI"), which is also how framework components name these channels.
/// </summary>
public static class Logger
{
    public static class Channel
    {
        public const string GameRoot = "GameRoot";
        public const string Network = GameRoot + "/Network";
        public const string UI = GameRoot + "/UI";
        public const string Procedure = GameRoot + "/Procedure";
        public const string Module = GameRoot + "/Module";
        public const string Sound = GameRoot + "/Sound";
    }

    public static void Debug(string message) => Log.Debug(Channel.GameRoot, message);

    public static void Debug(string channel, string message) => Log.Debug(channel, message);

    public static void Info(string message) => Log.Info(Channel.GameRoot, message);

    public static void Info(string channel, string message) => Log.Info(channel, message);

    public static void Warning(string message) => Log.Warning(Channel.GameRoot, message);

    public static void Warning(string channel, string message) => Log.Warning(channel, message);

    public static void Error(string message) => Log.Error(Channel.GameRoot, message);

    public static void Error(string channel, string message) => Log.Error(channel, message);

    public static void Fatal(string message) => Log.Fatal(Channel.GameRoot, message);

    public static void Fatal(string channel, string message) => Log.Fatal(channel, message);
}
