/*
 * Pins the small text language in which table cells state enable conditions and triggers. A bar
 * separates alternative groups, an ampersand joins the items of a group, and commas split an item
 * into its kind and arguments. Both parsers return an array of groups, and the enable parser also
 * reports a default state through its out parameter. Text that can't be read raises
 * FormatException with the whole text in the message.
 */
using cfgNoHotfix.Skill;

namespace Game.Tests.Tables;

public sealed class ConditionParserTests
{
    /// <summary>
    /// Missing text gives null, not an empty array, so callers must be ready for null. The default
    /// state is then true.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void No_text_gives_no_conditions_and_enabled_by_default(string? text)
    {
        Assert.Null(EnableConditionConfig.Parse(text, out bool defaultEnable));
        Assert.True(defaultEnable);
        Assert.Null(TriggerConfig.Parse(text));
    }

    [Fact]
    public void Enable_conditions_are_an_or_of_and_groups()
    {
        EnableConditionConfig[][] groups = EnableConditionConfig.Parse(
            "Manual,false|TargetHasTag,Self,State.Rage&TargetHasTag,LockTarget,Element.Ice,Element.Fire", out bool defaultEnable)!;

        Assert.False(defaultEnable);
        // The bar makes two groups: the first holds the manual item alone, the second the two tag
        // items joined by the ampersand.
        Assert.Equal([1, 2], groups.Select(g => g.Length));
        Assert.False(Assert.IsType<ManualEnableConditionConfig>(groups[0][0]).DefaultEnable);
        var self = Assert.IsType<TargetHasTagEnableConditionConfig>(groups[1][0]);
        Assert.Equal((EnableConditionType.TargetHasTag, EnableConditionTargetType.Self), (self.Type, self.TargetType));
        Assert.Equal(["State.Rage"], self.Tags);
        var target = Assert.IsType<TargetHasTagEnableConditionConfig>(groups[1][1]);
        Assert.Equal(EnableConditionTargetType.LockTarget, target.TargetType);
        Assert.Equal(["Element.Ice", "Element.Fire"], target.Tags);
    }

    /// <summary>
    /// The default stays true when no manual item is present, as in the last row. "False" shows
    /// that the boolean is read without regard to case.
    /// </summary>
    [Theory]
    [InlineData("Manual,true", true)]
    [InlineData("Manual,False", false)]
    [InlineData("Manual,false&Manual,true", true)]   // the last manual item sets the default
    [InlineData("TargetHasTag,Self,A", true)]
    public void The_manual_item_reports_the_default_enabled_state(string text, bool expected)
    {
        EnableConditionConfig.Parse(text, out bool defaultEnable);
        Assert.Equal(expected, defaultEnable);
    }

    [Fact]
    public void Triggers_parse_one_config_per_kind()
    {
        // Two bars give three groups, and the ampersand puts KillEnemy and HasTag together in the
        // third, at groups[2][0] and groups[2][1].
        TriggerConfig[][] groups = TriggerConfig.Parse("HealthBelow,0.5|Interval,10|KillEnemy,3&HasTag,State.Rage,Element.Ice")!;

        Assert.Equal(0.5f, Assert.IsType<HealthBelowTriggerConfig>(groups[0][0]).Ratio);
        Assert.Equal(10f, Assert.IsType<IntervalTriggerConfig>(groups[1][0]).Seconds);
        Assert.Equal(3, Assert.IsType<KillEnemyTriggerConfig>(groups[2][0]).Count);
        HasTagTriggerConfig tags = Assert.IsType<HasTagTriggerConfig>(groups[2][1]);
        Assert.Equal(TriggerType.HasTag, tags.Type);
        Assert.Equal(["State.Rage", "Element.Ice"], tags.Tags);
    }

    /// <summary>
    /// The last row fails because the doubled bar leaves an empty group between its two valid
    /// neighbours.
    /// </summary>
    [Theory]
    [InlineData("Sometimes,true")]        // no such kind
    [InlineData("0,true")]                // a number is not a kind's name
    [InlineData("Manual,yes")]            // not a boolean
    [InlineData("Manual")]                // no value
    [InlineData("TargetHasTag,Enemy,A")]  // no such target
    [InlineData("Manual,true||Manual,false")]
    public void Unreadable_enable_conditions_fail_naming_the_text(string text)
    {
        var e = Assert.Throws<FormatException>(() => EnableConditionConfig.Parse(text, out _));
        Assert.Contains(text, e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The messages show what is trimmed: kind and target names lose their spaces before they are
    /// quoted, while a bad boolean keeps them, as in ' yes '. The text in brackets is the input
    /// unchanged. A trailing bar leaves an empty item, reported as the kind ''.
    /// </summary>
    [Theory]
    [InlineData("Sometimes,true", "'Sometimes' is not a EnableConditionType (in \"Sometimes,true\").")]
    [InlineData("Manual", "'Manual' needs argument 1 (in \"Manual\").")]
    [InlineData("Manual, yes ", "' yes ' is not a boolean (in \"Manual, yes \").")]
    [InlineData(" TargetHasTag , Enemy ,A", "'Enemy' is not a EnableConditionTargetType (in \" TargetHasTag , Enemy ,A\").")]
    [InlineData("Manual,true|", "'' is not a EnableConditionType (in \"Manual,true|\").")]
    public void Unreadable_enable_conditions_fail_with_the_platforms_parse_error_and_these_texts(string text, string message)
    {
        Assert.Equal(message, Assert.Throws<FormatException>(() => EnableConditionConfig.Parse(text, out _)).Message);
    }

    /// <summary>
    /// A bad number is quoted with its spaces, as in ' soon'. Kind names are case-sensitive, so
    /// healthBelow is refused although HealthBelow exists. In the third row the error names the
    /// first item, as HasTag is valid without arguments.
    /// </summary>
    [Theory]
    [InlineData("Interval, soon", "' soon' is not a number (in \"Interval, soon\").")]
    [InlineData("KillEnemy,2.5", "'2.5' is not an integer (in \"KillEnemy,2.5\").")]
    [InlineData("HealthBelow&HasTag", "'HealthBelow' needs argument 1 (in \"HealthBelow&HasTag\").")]
    [InlineData("HasTag,A&healthBelow,1", "'healthBelow' is not a TriggerType (in \"HasTag,A&healthBelow,1\").")]
    public void Unreadable_triggers_fail_with_the_platforms_parse_error_and_these_texts(string text, string message)
    {
        Assert.Equal(message, Assert.Throws<FormatException>(() => TriggerConfig.Parse(text)).Message);
    }

    [Fact]
    public void Arguments_are_trimmed_and_empty_items_keep_their_place()
    {
        // Outer spaces are dropped from kinds and arguments. HasTag alone has no arguments and
        // gives no tags, whereas the gap between two commas counts as an argument and gives an
        // empty tag between A and B.
        TriggerConfig[][] groups = TriggerConfig.Parse(" Interval , 2 |HasTag& HasTag , A ,, B ")!;

        Assert.Equal(2f, Assert.IsType<IntervalTriggerConfig>(groups[0][0]).Seconds);
        Assert.Empty(Assert.IsType<HasTagTriggerConfig>(groups[1][0]).Tags);
        Assert.Equal(["A", "", "B"], Assert.IsType<HasTagTriggerConfig>(groups[1][1]).Tags);
    }

    [Theory]
    [InlineData("Teleport,1")]
    [InlineData("Interval,soon")]
    [InlineData("KillEnemy,2.5")]
    [InlineData("HealthBelow")]
    public void Unreadable_triggers_fail_naming_the_text(string text)
    {
        var e = Assert.Throws<FormatException>(() => TriggerConfig.Parse(text));
        Assert.Contains(text, e.Message, StringComparison.Ordinal);
    }
}
