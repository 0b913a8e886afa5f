/*
 * Presses the skill and attribute buttons while the sample level runs, and follows the result
 * through to the input page and the log. The constructor opens the input page, starts the level,
 * calls the page's start hook directly and then runs some logic, so that the skill buttons are
 * there when a test begins.
 */
using Game.HotUpdate;
using Game.Tests.View;
using Game.Tools.DevTools;
using Game.View;
using Host;

namespace Game.Tests.DevTools;

/// <summary>The developer options on the running sample level, with its view and the input page on screen.</summary>
[Collection(ProcessStateCollection.Name)]
public sealed class RunningLevelOptionsTests : IDisposable
{
    private readonly LevelScene _scene = new();
    private readonly UIPageGameInputController _page;
    private readonly PanelOptions _options;

    public RunningLevelOptionsTests()
    {
        _page = _scene.OpenInputPage();
        _scene.StartSampleLevel();
        PanelOptions.OnStartup();
        _options = PanelOptions.Current!;
        _scene.RunLogic(0.2);
    }

    public void Dispose()
    {
        HotFixHost.Unload();
        _scene.Dispose();
    }

    [Fact]
    public void A_super_weapon_granted_gets_a_skill_button_and_taken_away_loses_it()
    {
        Assert.Equal([10001, 10002, 10003], _page.SkillButtons.Select(b => b.Skill.SkillId));

        // The id is not among the three starting skills. Its button appears once logic has run and
        // goes to the end, at index 3; removal leaves the other three in their order.
        _options.AddGodSkillId = "10011";
        _options.AddGodSkill();
        _scene.RunLogic(0.2);
        Assert.Equal([10001, 10002, 10003, 10011], _page.SkillButtons.Select(b => b.Skill.SkillId));
        Assert.Equal("冰霜新星", _page.SkillButtons[3].Skill.SkillName);

        _options.RemoveGodSkill();
        _scene.RunLogic(0.2);
        Assert.Equal([10001, 10002, 10003], _page.SkillButtons.Select(b => b.Skill.SkillId));
    }

    [Fact]
    public void An_attribute_boost_logs_the_front_members_new_attributes_for_the_console()
    {
        var front = _scene.View.Player!.Value.FrontMemberId;

        _options.AddModifier();
        _scene.RunLogic(0.2);

        // The comparison stops before the health value, so the test pins the entity and the
        // wording but not the level's numbers.
        var line = Assert.Single(_scene.Host.Logs.Entries, e => e.Message.StartsWith("添加属性后", StringComparison.Ordinal));
        Assert.StartsWith($"添加属性后 实体{front}：血量上限 ", line.Message, StringComparison.Ordinal);
    }
}
