using System.Globalization;
using CoreExtensions;
using Gameplay.Server.DisasterRoad;
using Host;
using Host.Assets;

namespace Gameplay.DisasterRoad;

/// <summary>
/// Marks one area of a disaster-road level. Its scene object, named after the area, is the root of what is placed in
/// it: refresh groups under "固定刷怪点", gameplay objects under "玩法对象实例", guide objects under "引导对象实例".
/// </summary>
public sealed class DisasterRoadAreaConfigCreator : ScriptComponent
{
    public const string FixPointRefreshRootName = "固定刷怪点";
    public const string GameplayObjectRootName = "玩法对象实例";
    public const string GuideGameplayObjectRootName = "引导对象实例";
    public const string AreaListObjectName = "区域配置";

    public string? AreaName;
    public AreaType AreaType;
    public RescuePointTarget RescuePointTarget;
    public int RefreshEnemyId;
    public int EventId;
    public int EventStateId;
    public int MissionId;
    public bool EnableReset;
    public bool ShowWaveTip;
    public int ShowWaveRefreshGroupId;
    public List<GameplayObjectInstanceCreator> RelateGameplayObjectInstanceCreatorList = [];

    private readonly List<int> _relateRefreshEnemyIdList = [];
    private readonly List<int> _relateEventIdList = [];
    private readonly List<int> _relateGuideObjectInstanceIdList = [];
    private readonly List<string> _areaNameList = [];

    [StoredField]
    private SceneObject? _fixPointRefreshRoot;

    [StoredField]
    private SceneObject? _gameplayObjectRoot;

    [StoredField]
    private SceneObject? _guideGameplayObjectRoot;

    public SceneObject? FixPointRefreshRoot => _fixPointRefreshRoot;

    public SceneObject? GameplayObjectRoot => _gameplayObjectRoot;

    public SceneObject? GuideGameplayObjectRoot => _guideGameplayObjectRoot;

    /// <summary>What the inspector shows: an outside area completes no rescue.</summary>
    public RescuePointTarget RescuePointTargetGetter => AreaType != AreaType.Outside ? RescuePointTarget : RescuePointTarget.Unknown;

    /// <summary>The level's area names: the children of the active "区域配置" object, without "_layer"; empty when the scene has none.</summary>
    public IReadOnlyList<string> AreaNameGetter
    {
        get
        {
            _areaNameList.Clear();
            var areas = SceneObject.Find(AreaListObjectName);
            if (areas != null)
            {
                for (var i = 0; i < areas.Transform.ChildCount; i++)
                {
                    _areaNameList.Add(areas.Transform.GetChild(i).SceneObject.Name.Replace("_layer", string.Empty, StringComparison.Ordinal));
                }
            }

            return _areaNameList;
        }
    }

    /// <summary>The "UniqueId" of every refresh group placed in the area (a reused list).</summary>
    public IReadOnlyList<int> RelateRefreshEnemyList => CollectIds<FixedPointRefresh>(_relateRefreshEnemyIdList, SceneObject, static g => g.UniqueId);

    /// <summary>The "EventId" of every level event placed in the area (a reused list).</summary>
    public IReadOnlyList<int> RelateLevelEventIdList => CollectIds<LevelEventObjectCreator>(_relateEventIdList, SceneObject, static e => e.EventId);

    /// <summary>The identity of every gameplay object under the guide root (a reused list).</summary>
    public IReadOnlyList<int> RelateGuideObjectInstanceIdList =>
        CollectIds<GameplayObjectInstanceCreator>(
            _relateGuideObjectInstanceIdList,
            EngineObject.IsAlive(_guideGameplayObjectRoot) ? _guideGameplayObjectRoot : FindChild(GuideGameplayObjectRootName),
            static c => c.InstanceIdInEditor);

    public List<int> GetAllRefreshGroupId() => [.. RelateRefreshEnemyList];

    /// <summary>Renames the scene object after the area; a marker without a name keeps its object's.</summary>
    public void OnAreaNameChanged()
    {
        if (!string.IsNullOrEmpty(AreaName))
        {
            SceneObject.Name = AreaName;
        }
    }

    public DisasterRoadAreaConfig GenerateConfig()
    {
        if (ShowWaveTip && !GetAllRefreshGroupId().Contains(ShowWaveRefreshGroupId))
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "区域 {0} 设置了显示波次提示，但显示波次的刷怪组id={1} 不存在", AreaName, ShowWaveRefreshGroupId));
        }

        // Copies: the collections reuse their lists, and a record must not change with the next export.
        var config = new DisasterRoadAreaConfig
        {
            AreaName = AreaName,
            RelateRefreshEnemyIdList = [.. RelateRefreshEnemyList],
            RelateLevelEventIdList = [.. RelateLevelEventIdList],
            RelateGuideObjectInstanceIdList = [.. RelateGuideObjectInstanceIdList],
            AreaType = AreaType,
            RescuePointTarget = RescuePointTarget,
            RefreshEnemyId = RefreshEnemyId,
            EventId = EventId,
            EventStateId = EventStateId,
            MissionId = MissionId,
            EnableReset = EnableReset,
            ShowWaveTip = ShowWaveTip,
            ShowWaveRefreshGroupId = ShowWaveRefreshGroupId,
        };

        if (RelateGameplayObjectInstanceCreatorList == null)
        {
            Log.Error("错误，区域 " + AreaName + " 的关联玩法对象列表为空");
        }
        else if (RelateGameplayObjectInstanceCreatorList.Count > 0)
        {
            config.RelateGameplayObjectInstanceIdInEditorList = [];
            for (var i = 0; i < RelateGameplayObjectInstanceCreatorList.Count; i++)
            {
                var creator = RelateGameplayObjectInstanceCreatorList[i];
                if (creator == null)
                {
                    Log.Error(string.Format(CultureInfo.InvariantCulture, "错误，区域 {0} 的关联玩法对象列表第{1}项为空", AreaName, i));
                    continue;
                }

                config.RelateGameplayObjectInstanceIdInEditorList.Add(creator.InstanceIdInEditor);
            }
        }

        return config;
    }

    protected override void Awake()
    {
        OnAreaNameChanged();
        _fixPointRefreshRoot = PrepareRoot(FixPointRefreshRootName);
        _gameplayObjectRoot = PrepareRoot(GameplayObjectRootName);
        _guideGameplayObjectRoot = PrepareRoot(GuideGameplayObjectRootName);
    }

    private SceneObject PrepareRoot(string name)
    {
        var existing = FindChild(name);
        if (existing != null)
        {
            return existing;
        }

        var root = new SceneObject(name);
        root.Transform.SetParent(Transform, true);
        root.Transform.LocalIdentity();
        return root;
    }

    private SceneObject? FindChild(string name) => Transform.Find(name)?.SceneObject;

    // Refills one of the reused id lists from the active markers on or below the root.
    private static List<int> CollectIds<T>(List<int> ids, SceneObject? root, Func<T, int> id)
        where T : class
    {
        ids.Clear();
        if (root != null)
        {
            foreach (var marker in root.GetComponentsInChildren<T>())
            {
                ids.Add(id(marker));
            }
        }

        return ids;
    }
}
