/*
 * Drives the buttons and switches of the PanelOptions page against a headless engine and a
 * RunningGame. Building the engine with the page's assembly and running one frame creates the
 * page, which the tests then read from PanelOptions.Current. A test sets the page's values, calls
 * a button method and looks at the queued inputs or the log; the effect on attributes and skills
 * is read after World.Step has run. Page, updater and hot-update module are reached through
 * statics, so Dispose takes down what a test has set up.
 */
using Game.App;
using Game.Battle;
using Game.HotUpdate;
using Game.Tests.Battle;
using Game.Tests.Gameplay;
using Game.Tools.DevTools;
using Host;
using Host.DebugPanel;
using Host.Testing;

namespace Game.Tests.DevTools;

[Collection(ProcessStateCollection.Name)]
public sealed class PanelOptionsTests : IDisposable
{
    /// <summary>
    /// Field initializers run in textual order before the constructor body, so the engine and the
    /// game both exist by the time the first frame creates the page.
    /// </summary>
    private readonly HeadlessEngine _host = new(new EngineSettings { StartupAssemblies = [typeof(PanelOptions).Assembly] });
    private readonly RunningGame _game = new();
    private readonly PanelOptions _options;

    public PanelOptionsTests()
    {
        // Current is read only after this frame, since the start hook runs in it. The log is
        // cleared afterwards so that the tests see just the lines they cause themselves.
        _host.RunFrame();
        _options = PanelOptions.Current!;
        _host.Logs.Clear();
    }

    public void Dispose()
    {
        // One test loads a UidModule. Without this call its uid would still be in force in later
        // tests, which expect the player "test".
        HotFixHost.Unload();
        _game.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void The_start_hook_registers_the_page_with_its_rows_by_category_and_sort()
    {
        var container = Assert.Single(_host.Engine.DebugPanel.Containers);
        Assert.Same(_options, container.Target);
        // Rows come grouped by category and then by rising sort priority; the priority starts
        // again at 1 in "特殊开关", so it ranks rows only within their category. The cast to object
        // lets bool, float, text and null values share one list.
        Assert.Equal(
            [
                ("A Base", "AdaptivePerformance面板", 1, OptionRowKind.Toggle, (object?)false),
                ("A Base", "LOD面板", 2, OptionRowKind.Toggle, false),
                ("添加属性", "血量", 100, OptionRowKind.Number, 10000f),
                ("添加属性", "攻击力", 101, OptionRowKind.Number, 1000f),
                ("添加属性", "添加", 102, OptionRowKind.Button, null),
                ("特殊开关", "市场录制视频", 1, OptionRowKind.Toggle, false),
                ("超级武器", "技能ID", 200, OptionRowKind.Text, string.Empty),
                ("超级武器", "添加技能", 201, OptionRowKind.Button, null),
                ("超级武器", "删除技能", 202, OptionRowKind.Button, null),
            ],
            container.Rows.Select(r => (r.Category, r.DisplayName, r.SortPriority, r.Kind, r.ShownValue)));
    }

    [Fact]
    public void The_sub_page_switches_add_and_remove_their_pages_on_every_write()
    {
        var panel = _host.Engine.DebugPanel;
        // The second write of the same value must not produce a second LOD page. The pages are
        // then expected in the order in which they were added.
        _options.ToggleLodPanel = true;
        _options.ToggleLodPanel = true;
        _options.ToggleAdaptivePerformancePanel = true;
        Assert.Equal([_options, PanelOptions.LodOptions.Instance, PanelOptions.AdaptivePerformanceOptions.Instance], panel.Containers.Select(c => c.Target));

        _options.ToggleLodPanel = false;
        _options.ToggleAdaptivePerformancePanel = false;

        Assert.Equal([_options], panel.Containers.Select(c => c.Target));
        Assert.False(_options.ToggleLodPanel);
    }

    [Fact]
    public void Two_presses_of_add_raise_the_front_member_twice_and_leave_switched_out_members()
    {
        // Members start with 100 health and 10 attack. Two presses with the default amounts give
        // 100 + 2 × 10000 = 20100 and 10 + 2 × 1000 = 2010 for the front member, while positions 1
        // and 2 keep their start values.
        _options.AddModifier();
        _options.AddModifier();
        _game.World.Step();

        var front = _game.Member(0).abilitySystem!.AttributeSet;
        Assert.Equal((20100f, 2010f), (front.GetAttribute("MaxHealth")!.BaseValue, front.GetAttribute("Attack")!.BaseValue));
        foreach (int position in (int[])[1, 2])
        {
            var other = _game.Member(position).abilitySystem!.AttributeSet;
            Assert.Equal((100f, 10f), (other.GetAttribute("MaxHealth")!.BaseValue, other.GetAttribute("Attack")!.BaseValue));
        }
    }

    [Fact]
    public void Once_the_logic_has_ticked_the_console_says_what_the_front_members_attributes_became()
    {
        // The world and instance that RunningGame placed on the updater are taken off first,
        // because here StartGame puts the instance in place. With runThread false, logic advances
        // only where the test calls RunDueTicks.
        RunningGame.Stop();
        var updater = GameRoot.LocalLogicUpdater;
        updater.StartGame(_game.Instance, new ManualClock(), runThread: false);
        try
        {
            _options.AddModifier();
            _host.RunFrame();
            // An engine frame without a logic tick must not log yet, as the new attribute values
            // are not known before the tick.
            Assert.DoesNotContain(_host.Logs.Entries, e => e.Message.StartsWith("添加属性后", StringComparison.Ordinal));

            // The tick applies the modifier and the frames after it bring the message to the log:
            // 100 + 10000 = 10100 health and 10 + 1000 = 1010 attack.
            updater.RunDueTicks();
            _host.RunFrames(3);

            var line = Assert.Single(_host.Logs.Entries, e => e.Message.StartsWith("添加属性后", StringComparison.Ordinal));
            Assert.Equal($"添加属性后 实体{_game.Member(0).Id}：血量上限 10100，攻击力 1010", line.Message);
        }
        finally
        {
            // The updater hangs on the static GameRoot, so a game left started by a failed
            // assertion would reach into later tests.
            updater.StopGame();
        }
    }

    [Fact]
    public void Add_follows_a_team_member_switch()
    {
        // After the switch position 1 is the front member, so it gets 100 + 5 = 105 while position
        // 0 stays at 100.
        _game.Players.SwitchTeamMember("test", 1);
        _options.ModifierHealth = 5f;
        _options.ModifierAttack = 0f;

        _options.AddModifier();
        _game.World.Step();

        Assert.Equal(105f, _game.Member(1).abilitySystem!.AttributeSet.GetAttribute("MaxHealth")!.BaseValue);
        Assert.Equal(100f, _game.Member(0).abilitySystem!.AttributeSet.GetAttribute("MaxHealth")!.BaseValue);
    }

    [Fact]
    public void A_health_amount_that_is_not_a_number_is_refused_with_a_warning_and_changes_nothing()
    {
        // Only the health part is refused. The attack amount keeps its default and is still
        // applied, hence 10 + 1000 = 1010 beside an unchanged 100 health.
        _options.ModifierHealth = float.NaN;

        _options.AddModifier();
        _game.World.Step();

        var front = _game.Member(0).abilitySystem!.AttributeSet;
        Assert.Equal((100f, 1010f), (front.GetAttribute("MaxHealth")!.BaseValue, front.GetAttribute("Attack")!.BaseValue));
        Assert.True(_host.Logs.Contains(Host.LogLevel.Warning, "错误！属性2的修改值不是数字（NaN），已忽略"));
    }

    [Fact]
    public void Two_skill_ids_write_two_success_lines_and_queue_two_grants_in_order()
    {
        _options.AddGodSkillId = $"{BattleTables.SkillA},{BattleTables.SkillB}";

        _options.AddGodSkill();

        Assert.Equal(["添加超级武器10001成功", "添加超级武器10002成功"], InfoLines());
        // The queue is read before the step, which then turns the two inputs into two specs on the
        // god.
        Assert.Equal([BattleTables.SkillA, BattleTables.SkillB], QueuedGrants());
        _game.World.Step();
        Assert.Equal(2, _game.God.abilitySystem!.Specs.Count);
    }

    [Fact]
    public void A_doubled_comma_handles_the_first_id_and_then_fails_with_the_parse_error()
    {
        // Parts are handled one at a time: the first id is already queued when the blank middle
        // part fails to parse, and the third is never reached. A failed press therefore leaves
        // earlier grants in the queue.
        _options.AddGodSkillId = $"{BattleTables.SkillA},,{BattleTables.SkillB}";

        Assert.Throws<FormatException>(_options.AddGodSkill);

        Assert.Equal([BattleTables.SkillA], QueuedGrants());
    }

    /// <summary>
    /// 99999999999 consists of digits only but exceeds int.MaxValue, 2147483647, so it overflows
    /// instead of failing on format. Adding and removing must fail alike.
    /// </summary>
    [Theory]
    [InlineData("", typeof(FormatException))]                // the default empty text
    [InlineData("10001,", typeof(FormatException))]          // a trailing comma, after the first id was queued
    [InlineData("abc", typeof(FormatException))]
    [InlineData("99999999999", typeof(OverflowException))]
    public void A_part_that_is_no_decimal_int_fails_the_press(string text, Type error)
    {
        _options.AddGodSkillId = text;

        Assert.Throws(error, _options.AddGodSkill);
        Assert.Throws(error, _options.RemoveGodSkill);
    }

    [Fact]
    public void Blanks_and_a_sign_are_allowed_and_a_missing_skill_is_only_a_warning()
    {
        // Integer parsing accepts blanks around the number and a leading sign, so the first part
        // reads as 10001. The unknown id is skipped with a warning and queues nothing.
        _options.AddGodSkillId = $" +{BattleTables.SkillA} ,{BattleTables.MissingSkill}";

        _options.AddGodSkill();

        Assert.Equal(["添加超级武器10001成功"], InfoLines());
        Assert.True(_host.Logs.Contains(LogLevel.Warning, $"添加超级武器{BattleTables.MissingSkill}不存在"));
        Assert.Equal([BattleTables.SkillA], QueuedGrants());
    }

    [Fact]
    public void Removing_queues_removals_with_their_own_texts()
    {
        _options.AddGodSkillId = $"{BattleTables.SkillA}";
        _options.AddGodSkill();
        // This step gives the god the skill, so that the removal below has something to take away.
        _game.World.Step();
        _options.AddGodSkillId = $"{BattleTables.SkillA},{BattleTables.MissingSkill}";

        _options.RemoveGodSkill();
        _game.World.Step();

        Assert.Contains("删除超级武器10001成功", InfoLines());
        Assert.True(_host.Logs.Contains(LogLevel.Warning, $"删除超级武器{BattleTables.MissingSkill}不存在"));
        Assert.Empty(_game.God.abilitySystem!.Specs);
    }

    [Fact]
    public void Without_a_running_game_or_a_valid_god_the_buttons_change_and_report_nothing()
    {
        // This text would raise a FormatException if it were parsed, so a press that returns
        // quietly shows that the game and the god are checked before the text.
        _options.AddGodSkillId = "not a number";
        RunningGame.Stop();
        _options.AddModifier();
        _options.AddGodSkill();

        // The team was added for "test", so this uid has no player and thus no god. Each of the
        // two presses below asks for the uid once, which makes the expected count 2.
        var uidModule = new UidModule("someone else");
        HotFixHost.Load(uidModule);
        GameRoot.LocalLogicUpdater.LogicBattleWorld = _game.World;
        GameRoot.LocalLogicUpdater.LogicGameplayInstance = _game.Instance;
        _options.AddGodSkill();
        _options.RemoveGodSkill();

        Assert.Empty(_game.World.Contexts.OneTimeAbilityInputList);
        Assert.Empty(_host.Logs.Entries);
        Assert.Equal(2, uidModule.UidCalls);
    }

    [Fact]
    public void Market_mode_is_copied_to_the_running_game_s_buff_component()
    {
        _options.EnableForMarket = true;
        Assert.True(GameRoot.EnableMarketMode);
        Assert.True(_game.Buffs.EnableMarketMode);
        var offered = new List<string>();
        _game.Buffs.LevelupBuffSelectionStarted += offered.Add;
        // Starting a selection in market mode must raise no event. Only the second start, after
        // the switch is off, adds "test" to the list.
        _game.Buffs.StartSelectLevelupBuff("test");

        _options.EnableForMarket = false;
        _game.Buffs.StartSelectLevelupBuff("test");

        Assert.False(GameRoot.EnableMarketMode);
        Assert.Equal(["test"], offered);
    }

    private List<string> InfoLines() => [.. _host.Logs.Entries.Where(e => e.Level == LogLevel.Info).Select(e => e.Message)];

    /// <summary>
    /// Picks out the grants in queue order without consuming them; inputs of other kinds, such as
    /// removals, are left out.
    /// </summary>
    private List<int> QueuedGrants() =>
        [.. _game.World.Contexts.OneTimeAbilityInputList.OfType<Contexts.AddAbilityInput>().Select(i => i.AbilityId)];
}
