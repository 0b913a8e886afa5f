/*
 * Builds a complete, valid level scene in code, for tests to export or to spoil in one place.
 * Build creates the level root and its three areas, and small helpers add groups, waves, points
 * and placed objects under the roots that each area marker provides. Objects refer to each other
 * by plain numbers, such as event 2 or group 201, so an id changed in one place has to be changed
 * in the other. Names and build order matter too, since tests find objects by path and expect the
 * areas in this order. Files adds the sample grid to the exported texts.
 */
using Game.Gameplay;
using Game.Gameplay.DisasterRoad.Areas;
using Game.Tests.DisasterRoad;
using Game.Tools.Authoring;
using Gameplay;
using Gameplay.DisasterRoad;
using Gameplay.Server;
using Gameplay.Server.DisasterRoad;
using Host;
using StateEntry = Gameplay.LevelEventObjectCreator.LevelEventStateConfig;

namespace Game.Tests.Authoring;

/// <summary>
/// The scene of the sample disaster-road level as a level designer lays it out: three areas with their refresh
/// groups, gameplay objects, two prop-box spawns, two level events and a guide sign. Its export is the committed
/// sample, with the areas' sample grid beside it.
/// </summary>
internal static class SampleLevel
{
    public const string GameplayName = "DisasterRoad";
    public const string Level = "DisasterRoad_Level01";
    public const string SignTemplatePath = "Prefabs/View/guide_sign";

    /// <summary>The ground each area covers, as the level's walkable layers mark it: x from, x to, z from, z to.</summary>
    public static readonly (string Area, float MinX, float MaxX, float MinZ, float MaxZ)[] AreaRegions =
    [
        ("Outside", 14, 46, -16, 16),
        ("RescuePoint_1", -12, 12, -12, 12),
        ("Middle", 60, 100, 30, 60),
    ];

    /// <summary>The areas' sample grid: a point every 2 units over the walkable ground, marked for each area it lies in.</summary>
    public static AreaSamplePosData AreaSamples() =>
        AreaGrid.Build(2, new System.Numerics.Vector3(-20, 0, -20), new System.Numerics.Vector3(100, 0, 60), AreaRegions);

    /// <summary>The files of the sample level: the markers' export and the areas' sample grid.</summary>
    public static IReadOnlyList<(string FileName, string Text)> Files(LevelLayoutExporter exporter, Host.Scene scene) =>
        [.. exporter.Export(scene).ToFiles(), (GameplayHelper.AreaSamplePosDataFileName, LayoutJson.Serialize(AreaSamples()) + "\n")];

    /// <summary>Builds the scene into the current engine's active scene; the view templates it names map to their asset paths.</summary>
    public static Dictionary<SceneObject, string> Build()
    {
        var level = new SceneObject("Level").Transform;
        var areaList = new SceneObject("区域配置", level).Transform;
        foreach (var name in new[] { "Outside_layer", "RescuePoint_1_layer", "Middle_layer" })
        {
            // These layer objects carry no marker, so they add nothing to the export.
            _ = new SceneObject(name, areaList);
        }

        var signTemplate = new SceneObject("guide_sign");
        // The template is no part of the level: it stands inactive at the scene's root and serves
        // only as the key to its asset path.
        signTemplate.SetActive(false);

        // The areas are exported in the order they are built here, and the tests compare that
        // order.
        BuildOutside(level);
        BuildRescuePoint(level, signTemplate);
        BuildMiddle(level);
        return new Dictionary<SceneObject, string> { [signTemplate] = SignTemplatePath };
    }

    private static void BuildOutside(Transform level)
    {
        var area = Area(level, "Outside", AreaType.Outside, new Vector3(30, 0, 0));
        area.RescuePointTarget = RescuePointTarget.Unknown;

        var group = Group(area, "刷怪组101", FixPointRefreshType.MapCreate, 101, new Vector3(0, 0, 0));
        var first = Wave(group, startTime: 3, repeat: 2, period: 8, delay: 0.5f);
        Point(first, "点1", 1001, count: 3, interval: 2, new Vector3(-2, 0, 0), 90);
        Point(first, "点2", 1002, count: 1, interval: 0, new Vector3(2, 0, 1), 270);
        // This wave has an earlier start time than the one before it, which lets a test see that
        // waves are exported in scene order.
        var second = Wave(group, startTime: 0, repeat: 1, period: 0, delay: 0);
        second.IsAdvanced = true;
        Point(second, "点1", 1003, count: 1, interval: 0, new Vector3(0, 0, 3), 180);

        // Far from the players' start, so it spawns once its delay is over.
        var chest = Creator(area.GameplayObjectRoot!, "宝箱_01", 1, new Vector3(0, 0, -4), 30);
        (chest.IsIndicator, chest.IndicatorType) = (true, IndicatorType.TreasureBox);
        // The spawn component shares the box's scene object, and the exported spawn takes its
        // instance id and position from there.
        var spawn = chest.SceneObject.AddComponent<ObjectSpawnEditor>();
        (spawn.DropConfigId, spawn.StartSpawnDelay, spawn.Count, spawn.SpawnInterval, spawn.SpawnOutOfView) = (1, 5, 0, 10, true);
    }

    // The players start at the middle of the rescue point, near the gate and inside the zone they defend.
    private static void BuildRescuePoint(Transform level, SceneObject signTemplate)
    {
        // Event 2 is the rescue zone's event and 201 is the group made just below. Nothing links
        // them but the equal numbers.
        var area = Area(level, "RescuePoint_1", AreaType.RescuePoint, new Vector3(0, 0, 0));
        (area.RescuePointTarget, area.EventId, area.EventStateId) = (RescuePointTarget.ReachEventState, 2, 2);
        (area.EnableReset, area.ShowWaveTip, area.ShowWaveRefreshGroupId, area.MissionId) = (true, true, 201, 2);

        var group = Group(area, "刷怪组201", FixPointRefreshType.EnterArea, 201, new Vector3(0, 0, 6));
        var wave = Wave(group, startTime: 2, repeat: 3, period: 5, delay: 1);
        Point(wave, "点1", 1001, count: 2, interval: 1, new Vector3(-4, 0, 0), 90);
        Point(wave, "点2", 1002, count: 2, interval: 1, new Vector3(4, 0, 0), 270);

        var gate = Creator(area.GameplayObjectRoot!, "铁门_01", 2, new Vector3(0, 0, -3), 0);
        gate.Transform.LocalScale = new Vector3(2, 1, 1);
        // The event marker has to sit on the gate's own object, where it finds the placed object
        // it drives.
        var gateEvent = gate.SceneObject.AddComponent<LevelEventObjectCreator>();
        gateEvent.EventId = 1;
        // The closed state comes first and blocks the way with its collider; the open state lets
        // it through.
        gateEvent.LevelEventStateConfigArray = [State(StateEntry.PresetClose, true), State(StateEntry.PresetOpen, false)];

        var zone = Creator(area.GameplayObjectRoot!, "救援区域_01", 3, new Vector3(0, 0, 0), 0);
        (zone.IsIndicator, zone.IndicatorType) = (true, IndicatorType.Clue);
        (zone.OverrideMinimapConfig, zone.MiniMapIconPath, zone.MinimapLevelLimit) = (true, "Icons/Minimap/rescue", 1);
        var zoneEvent = zone.SceneObject.AddComponent<LevelEventObjectCreator>();
        zoneEvent.EventId = 2;
        // The zone has no animation, so both states export an empty name and a blend time of 0.
        zoneEvent.LevelEventStateConfigArray = [State(StateEntry.PresetNull, false), State(StateEntry.PresetNull, false)];
        // The order of these steps matters. The map entry comes first, then the callback creates
        // the zone root because the map is no longer empty, and only then can Find return that
        // root as the parent of the node. Asked earlier, Find would give null and the node would
        // not end up under the marker.
        zoneEvent.StateAreaMap[1] = 3;
        zoneEvent.OnStateAreaChanged();
        // StateAreaNodeName gives the name by which the export finds the node of state 1.
        var zoneNode = new SceneObject(LevelEventObjectCreator.StateAreaNodeName(1), zoneEvent.Transform.Find(LevelEventObjectCreator.StateAreaRootName)).Transform;
        zoneNode.LocalPosition = new Vector3(0, 0, 1);
        zoneNode.LocalScale = new Vector3(2, 1, 2);

        var drum = Creator(area.GameplayObjectRoot!, "油桶_01", 4, new Vector3(3, 0, 3), 45);
        // The area refers to the marker itself; the export turns it into the drum's instance id.
        area.RelateGameplayObjectInstanceCreatorList = [drum];

        // Near the players' start, so only its delay holds it back.
        var box = Creator(area.GameplayObjectRoot!, "宝箱_02", 1, new Vector3(6, 0, -4), 0);
        var boxSpawn = box.SceneObject.AddComponent<ObjectSpawnEditor>();
        (boxSpawn.DropConfigId, boxSpawn.StartSpawnDelay, boxSpawn.Count, boxSpawn.SpawnInterval) = (2, 3, 2, 10);

        // Config id 0 marks an object that is only a view, so it needs a template. Standing under
        // the guide root is enough for the area to list it as a guide object.
        var sign = Creator(area.GuideGameplayObjectRoot!, "路牌_01", 0, new Vector3(-3, 0, 2), 0);
        sign.PureViewPrefab = signTemplate;
    }

    private static void BuildMiddle(Transform level)
    {
        // The area's goal names enemy group 301, which has to be the id of the group created
        // below.
        var area = Area(level, "Middle", AreaType.Middle, new Vector3(80, 0, 40));
        (area.RescuePointTarget, area.RefreshEnemyId) = (RescuePointTarget.ClearRefreshEnemy, 301);

        var group = Group(area, "刷怪组301", FixPointRefreshType.Event, 301, new Vector3(0, 0, 0));
        var wave = Wave(group, startTime: 0, repeat: 1, period: 0, delay: 2);
        Point(wave, "Boss点", 1901, count: 1, interval: 0, new Vector3(0, 0, 10), 180);
    }

    /// <summary>
    /// Creates an area under the level root. The object starts as "New Area", and the change
    /// callback renames it after AreaName, so the name must be set first; paths such as
    /// "Level/Middle" depend on it.
    /// </summary>
    private static DisasterRoadAreaConfigCreator Area(Transform level, string name, AreaType type, Vector3 position)
    {
        var area = new SceneObject("New Area", level).AddComponent<DisasterRoadAreaConfigCreator>();
        area.Transform.Position = position;
        (area.AreaName, area.AreaType) = (name, type);
        area.OnAreaNameChanged();
        return area;
    }

    /// <summary>
    /// Places the group under the area's refresh root, so its position is relative to the area and
    /// moves with it.
    /// </summary>
    private static FixedPointRefresh Group(DisasterRoadAreaConfigCreator area, string name, FixPointRefreshType type, int id, Vector3 local)
    {
        var group = new SceneObject(name, area.FixPointRefreshRoot!.Transform).AddComponent<FixedPointRefresh>();
        group.Transform.LocalPosition = local;
        (group.RefreshType, group.UniqueId) = (type, id);
        return group;
    }

    private static RefreshWave Wave(FixedPointRefresh group, float startTime, int repeat, float period, float delay)
    {
        // The number is taken before the new object joins the group: with no child yet the wave is
        // "第1波", with one child it is "第2波". This holds only while a group has no children but
        // waves.
        var wave = new SceneObject("第" + (group.Transform.ChildCount + 1) + "波", group.Transform).AddComponent<RefreshWave>();
        (wave.StartTime, wave.Repeat, wave.Period, wave.Delay) = (startTime, repeat, period, delay);
        return wave;
    }

    /// <summary>
    /// Position is relative to the wave, and the yaw turns the point about the vertical axis only.
    /// </summary>
    private static void Point(RefreshWave wave, string name, int enemyId, int count, float interval, Vector3 local, float yaw)
    {
        var point = new SceneObject(name, wave.Transform).AddComponent<RefreshPoint>();
        point.Transform.LocalPosition = local;
        point.Transform.LocalRotation = Quaternion.Euler(0, yaw, 0);
        (point.EnemyId, point.Count, point.Interval) = (enemyId, count, interval);
    }

    /// <summary>
    /// Places an object under one of the area's roots. The root decides its role: the same
    /// component is a gameplay object under one and a guide object under the other.
    /// </summary>
    private static GameplayObjectInstanceCreator Creator(SceneObject root, string name, int configId, Vector3 local, float yaw)
    {
        var creator = new SceneObject(name, root.Transform).AddComponent<GameplayObjectInstanceCreator>();
        creator.Transform.LocalPosition = local;
        creator.Transform.LocalRotation = Quaternion.Euler(0, yaw, 0);
        creator.GameplayObjectConfigId = configId;
        return creator;
    }

    private static StateEntry State(string preset, bool collider)
    {
        var entry = new StateEntry { PresetAnimationConfig = preset, EnableCollider = collider };
        // Setting the preset alone does not fill in the animation; the callback does, turning the
        // closed preset into "Idle" with a blend time of 0.5. No inspector runs here to call it.
        entry.OnPresetAnimationConfigChanged();
        return entry;
    }
}
