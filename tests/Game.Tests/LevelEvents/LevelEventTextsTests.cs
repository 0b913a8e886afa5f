/*
 * Checks how LevelEventTexts splits the condition and result texts of a level event: "&" separates
 * entries and "," separates a kind from its arguments. An entry that cannot be read is dropped
 * while its neighbours are kept in order, and the event id passed in is the one named in the
 * logged error.
 */
using Game.Gameplay.LevelEvents;
using Host.Testing;
using LogLevel = Host.LogLevel;

namespace Game.Tests.LevelEvents;

public sealed class LevelEventTextsTests
{
    [Theory]
    [InlineData("", "")]
    [InlineData("Time,8", "Time(8)")]
    [InlineData("Interact & Time,8", "Interact() Time(8)")]
    [InlineData("AreaDefence,20,6&PlayerCount,2", "AreaDefence(20,6) PlayerCount(2)")]
    [InlineData("Time", "")]              // a time needs its seconds
    [InlineData("Time,soon", "")]
    [InlineData("Interact,4,5", "")]
    [InlineData("Dance,1&Time,1", "Time(1)")]
    public void Condition_texts_give_their_kinds_and_arguments_and_leave_out_what_cannot_be_read(string text, string expected)
    {
        var conditions = LevelEventTexts.ParseConditions(1, text);

        // Kinds and arguments are flattened into one string, so a single comparison covers count,
        // order and values: "AreaDefence,20,6&PlayerCount,2" becomes "AreaDefence(20,6)
        // PlayerCount(2)".
        Assert.Equal(expected, string.Join(' ', conditions.Select(c => $"{c.Kind}({string.Join(',', c.Arguments)})")));
    }

    [Fact]
    public void Result_texts_give_their_kinds_and_ids_and_an_unknown_one_is_logged()
    {
        using var logs = new LogCapture();

        var results = LevelEventTexts.ParseResults(4, "StartRefreshGroup,301&CompleteMission,2&OpenDoor");

        Assert.Equal([new(LevelEventResultType.StartRefreshGroup, 301), new LevelEventResult(LevelEventResultType.CompleteMission, 2)], results);
        Assert.True(logs.Contains(LogLevel.Error, "错误！关卡事件4的结果无法识别：OpenDoor"));
    }
}
