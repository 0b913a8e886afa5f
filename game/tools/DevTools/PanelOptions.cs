using System.ComponentModel;
using System.Globalization;
using Game.App;
using Game.Battle;
using Game.Battle.Ability;
using Game.Foundation;
using Game.Gameplay;
using Game.Gameplay.Logic;
using Game.UI;
using Host;
using Host.DebugPanel;

namespace Game.Tools.DevTools;

/// <summary>
/// The game's page of developer options in the debug panel: market mode, attribute boosts for the front team
/// member, super-weapon skills of the player's god entity, and the switches of the two sub-pages. Main thread.
/// </summary>
public sealed partial class PanelOptions : INotifyPropertyChanged
{
    private const int PlayerTeamId = 1;

    private bool _toggleAdaptivePerformancePanel;
    private bool _toggleLodPanel;
    private bool _enableForMarket;
    private string _addGodSkillId = string.Empty;
    private PropertyChangedEventHandler? InterfacePropertyChangedEventHandler;

    event PropertyChangedEventHandler? INotifyPropertyChanged.PropertyChanged
    {
        add => InterfacePropertyChangedEventHandler += value;
        remove => InterfacePropertyChangedEventHandler -= value;
    }

    /// <summary>The instance the start hook made and registered; none before it ran.</summary>
    public static PanelOptions? Current { get; private set; }

    [OptionCategory("A Base")]
    [OptionDisplayName("AdaptivePerformance面板")]
    [OptionSort(1)]
    public bool ToggleAdaptivePerformancePanel
    {
        get => _toggleAdaptivePerformancePanel;
        set
        {
            _toggleAdaptivePerformancePanel = value;
            ShowSubPage(AdaptivePerformanceOptions.Instance, value);
        }
    }

    [OptionCategory("A Base")]
    [OptionDisplayName("LOD面板")]
    [OptionSort(2)]
    public bool ToggleLodPanel
    {
        get => _toggleLodPanel;
        set
        {
            _toggleLodPanel = value;
            ShowSubPage(LodOptions.Instance, value);
        }
    }

    [OptionCategory("特殊开关")]
    [OptionDisplayName("市场录制视频")]
    [OptionSort(1)]
    public bool EnableForMarket
    {
        get => _enableForMarket;
        set
        {
            _enableForMarket = value;
            GameRoot.EnableMarketMode = value;
            if (EngineObject.IsAlive(GameRoot.UI))
            {
                foreach (var page in GameRoot.UI.GetAllLoadedPages())
                {
                    (page as UIPage)?.RefreshVisible();
                }
            }

            LogicSideAccess.Run(GameRoot.LocalLogicUpdater, (instance, _) =>
            {
                if (instance.GetComponent<PlayerBuffLogic>() is { } buffs)
                {
                    buffs.EnableMarketMode = value;
                }
            });
        }
    }

    [OptionCategory("添加属性")]
    [OptionDisplayName("血量")]
    [OptionSort(100)]
    public float ModifierHealth { get; set; } = 10000f;

    [OptionCategory("添加属性")]
    [OptionDisplayName("攻击力")]
    [OptionSort(101)]
    public float ModifierAttack { get; set; } = 1000f;

    /// <summary>Skill ids of the skill table, decimal, separated by commas.</summary>
    [OptionCategory("超级武器")]
    [OptionDisplayName("技能ID")]
    [OptionSort(200)]
    public string AddGodSkillId
    {
        get => _addGodSkillId;
        set => _addGodSkillId = value ?? string.Empty;
    }

    /// <summary>Makes the page and registers it with the debug panel, once, when the first scene has loaded.</summary>
    [RunAfterFirstSceneLoad]
    public static void OnStartup()
    {
        Current = new PanelOptions();
        Engine.Current?.DebugPanel.AddOptionContainer(Current);
    }

    /// <summary>
    /// Each press adds the two amounts once more to the team member in front (switched-out members are skipped); once
    /// the logic has applied them, the console says what the member's attributes became.
    /// </summary>
    [OptionCategory("添加属性")]
    [OptionDisplayName("添加")]
    [OptionSort(102)]
    public void AddModifier()
    {
        float health = ModifierHealth;
        float attack = ModifierAttack;
        var updater = GameRoot.LocalLogicUpdater;
        var changed = new List<int>();
        long queuedAtTick = 0;
        LogicSideAccess.Run(updater, (_, world) =>
        {
            queuedAtTick = updater.TickCount;
            var members = ListPool<int>.Get();
            try
            {
                world.GetSmallTeamEntityIdList(PlayerTeamId, members);
                foreach (int id in members)
                {
                    if (world.GetEntity(id) is not { } entity || entity.isBackgroundRole)
                    {
                        continue;
                    }

                    world.ExecuteAttributeModifier(id, AttributeType.MaxHealth, health);
                    world.ExecuteAttributeModifier(id, AttributeType.Attack, attack);
                    changed.Add(id);
                }
            }
            finally
            {
                ListPool<int>.Release(members);
            }
        });
        AttributeReport.Start(updater, changed, queuedAtTick);
    }

    [OptionCategory("超级武器")]
    [OptionDisplayName("添加技能")]
    [OptionSort(201)]
    public void AddGodSkill() => ChangeGodSkills(remove: false);

    [OptionCategory("超级武器")]
    [OptionDisplayName("删除技能")]
    [OptionSort(202)]
    public void RemoveGodSkill() => ChangeGodSkills(remove: true);

    public void OnPropertyChanged(string? propertyName) =>
        InterfacePropertyChangedEventHandler?.Invoke(this, new PropertyChangedEventArgs(propertyName));

    private static void ShowSubPage(object page, bool show)
    {
        if (Engine.Current is not { } engine)
        {
            return;
        }

        if (show)
        {
            engine.DebugPanel.AddOptionContainer(page);
        }
        else
        {
            engine.DebugPanel.RemoveOptionContainer(page);
        }
    }

    // A part that is not a decimal int (an empty one too) ends the press with the parse error; the parts before
    // it stay queued.
    private void ChangeGodSkills(bool remove)
    {
        var updater = GameRoot.LocalLogicUpdater;
        if (updater.LogicGameplayInstance is null)
        {
            return;
        }

        // The uid comes from the hot-update module, which lives on this thread.
        string uid = ViewGameplayInstance.PlayerUid;
        string skillIds = AddGodSkillId;
        LogicSideAccess.Run(updater, (instance, world) =>
        {
            int godId = instance.Player?.GetGodId(uid) ?? 0;
            if (world.GetEntity(godId).IsInvalid())
            {
                return;
            }

            foreach (string part in skillIds.Split(','))
            {
                int skillId = int.Parse(part, NumberStyles.Integer, CultureInfo.InvariantCulture);
                if (GameRoot.Tables.SkillTable.GetOrDefault(skillId) is null)
                {
                    Logger.Warning(string.Format(CultureInfo.InvariantCulture, remove ? "删除超级武器{0}不存在" : "添加超级武器{0}不存在", skillId));
                    continue;
                }

                Logger.Info(string.Format(CultureInfo.InvariantCulture, remove ? "删除超级武器{0}成功" : "添加超级武器{0}成功", skillId));
                if (remove)
                {
                    world.RemoveAbility(godId, skillId);
                }
                else
                {
                    world.AddAbility(godId, skillId);
                }
            }
        });
    }
}
