/*
 * Checks that Logger passes each line on unchanged, under the right channel and level. A call
 * without a channel goes to "GameRoot" itself, while the others append their channel name after a
 * slash. Fatal only logs here and returns normally, unlike LogHelper.Fatal.
 */
using Game.Foundation;
using Host;
using Host.Testing;

namespace Game.Tests.Foundation;

[Collection(ProcessStateCollection.Name)]
public sealed class LoggerTests
{
    [Fact]
    public void Lines_go_under_GameRoot_and_its_sub_channels_at_their_level()
    {
        using var logs = new LogCapture();

        Logger.Debug("d");
        Logger.Info(Logger.Channel.Procedure, "i");
        Logger.Warning(Logger.Channel.Sound, "w");
        Logger.Error(Logger.Channel.UI, "e");
        Logger.Fatal(Logger.Channel.Network, "f");

        // Compares the whole list, so order and number of entries count too.
        Assert.Equal(
            [
                new LogEntry(LogLevel.Debug, "GameRoot", "d", null),
                new LogEntry(LogLevel.Info, "GameRoot/Procedure", "i", null),
                new LogEntry(LogLevel.Warning, "GameRoot/Sound", "w", null),
                new LogEntry(LogLevel.Error, "GameRoot/UI", "e", null),
                new LogEntry(LogLevel.Fatal, "GameRoot/Network", "f", null),
            ],
            logs.Entries);
    }
}
