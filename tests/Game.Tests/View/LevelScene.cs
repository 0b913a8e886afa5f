using Game.App;
using Game.Battle;
using Game.Gameplay;
using Game.Simulation;
using Game.Tests.Battle;
using Game.UI;
using Game.View;
using Host;
using Host.Assets;
using Host.Testing;
using Velmora;
using Numerics = System.Numerics;

namespace Game.Tests.View;

/// <summary>
/// A headless engine (1280 x 720) over a copy of the shipped content, with the application root, the framework's
/// base, event, message and page components, and the level's camera, zoom and view showing the sample level. The
/// view reads <see cref="Snapshots"/>, which a test fills as the logic thread would; the player is "test".
/// </summary>
internal sealed class LevelScene : IDisposable
{
    public const string Level = "DisasterRoad_Level01";
    public const string InputAsset = "UI/Battle/UIPageGameInputController.json";
    public const string Uid = "test";

    private readonly ContentCopy _content = new();
    private long _tick;

    public LevelScene()
    {
        ContentCopy.Initialize();
        ComponentTypes.Register(typeof(LevelView).Assembly);
        GameRoot.Tables = BattleTables.Sample;
        var framework = new SceneObject("Velmora");
        framework.AddComponent<BaseComponent>();
        framework.AddComponent<EventComponent>();
        Messages = framework.AddComponent<MessageComponent>();
        UI = framework.AddComponent<UIComponent>();
        UI.UIGroups = [new UIPageGroupSetting { Name = "Control", Depth = 2 }];
        new SceneObject("GameRoot").AddComponent<GameRoot>();
        var level = new SceneObject("Level");
        Camera = level.AddComponent<LevelCamera>();
        Zoom = level.AddComponent<CameraZoom>();
        View = level.AddComponent<LevelView>();
        View.Snapshots = Snapshots;
        View.PlayerUid = Uid;
        View.ShowLevel("DisasterRoad", Level);
        Host.RunFrame();
    }

    public HeadlessEngine Host { get; } = new();

    public string ContentRoot => _content.Root;

    public MessageComponent Messages { get; }

    public UIComponent UI { get; }

    public LevelCamera Camera { get; }

    public CameraZoom Zoom { get; }

    public LevelView View { get; }

    public LogicSnapshotExchange Snapshots { get; } = new();

    /// <summary>The logic's clock once <see cref="StartSampleLevel"/> has started the level on the root's updater.</summary>
    public ManualClock LogicClock { get; } = new();

    /// <summary>
    /// Starts the sample level on the root's logic updater, ticked by <see cref="RunLogic"/> rather than a thread, and
    /// points the view at its snapshots.
    /// </summary>
    public LogicGameplayInstance StartSampleLevel()
    {
        var updater = GameRoot.LocalLogicUpdater;
        var instance = new ClientGameplay(updater, () => new BattleWorld(BattleTables.Sample)).CreateGame("DisasterRoad", Level, Uid);
        updater.StartGame(instance, LogicClock, runThread: false);
        View.Snapshots = updater.Snapshots;
        return instance;
    }

    /// <summary>Runs that many seconds of the started level, a tick and then a frame at a time.</summary>
    public void RunLogic(double seconds)
    {
        for (double run = 0; run < seconds - 1e-9; run += 0.055)
        {
            LogicClock.Advance(0.055);
            GameRoot.LocalLogicUpdater.RunDueTicks();
            Host.RunFrame();
        }
    }

    public static EntitySnapshot Entity(int id, BattleEntityKind kind, float x, float z, int configId = 0, int instanceId = 0, bool visible = true) => new()
    {
        Id = id,
        Kind = kind,
        ConfigId = configId,
        InstanceId = instanceId,
        Position = new Numerics.Vector3(x, 0f, z),
        Rotation = Numerics.Quaternion.Identity,
        Scale = Numerics.Vector3.One,
        Visible = visible,
    };

    /// <summary>
    /// Publishes a snapshot of these entities with the player "test" whose front member is entity 1 at team
    /// position 0 and whose god is entity 9, holding <paramref name="godSkills"/>; then runs a frame.
    /// </summary>
    public void Publish(IEnumerable<EntitySnapshot> entities, params int[] godSkills) => PublishFrontAt(0, entities, godSkills);

    /// <summary>The same, with the front member (entity 1) at that team position.</summary>
    public void PublishFrontAt(int frontPosition, IEnumerable<EntitySnapshot> entities, params int[] godSkills)
    {
        // What a test added to the back buffer beforehand (areas, wave tips, guides) goes out with the entities.
        var back = Snapshots.Back;
        back.Tick = ++_tick;
        back.Entities.Clear();
        back.Players.Clear();
        back.Abilities.Clear();
        back.Entities.AddRange(entities);
        back.Players.Add(new PlayerSnapshot(Uid, FrontMemberId: 1, FrontMemberPosition: frontPosition, GodEntityId: 9));
        foreach (int skill in godSkills)
        {
            back.Abilities.Add(new AbilitySnapshot(9, skill));
        }

        Snapshots.Publish();
        Snapshots.Back.Clear();
        Host.RunFrame();
    }

    /// <summary>Opens the input page and runs frames until it is open.</summary>
    public UIPageGameInputController OpenInputPage() => OpenPage<UIPageGameInputController>(InputAsset);

    /// <summary>Opens a page of the shipped content and runs frames until it is open and has updated once.</summary>
    public T OpenPage<T>(string assetName)
        where T : UIPage
    {
        int serialId = UI.OpenPageAsync(assetName, "Control", userData: new UIData(typeof(T).Name));
        Host.RunUntil(() => UI.HasPage(serialId), maxFrames: 5);
        Host.RunFrame();
        return (T)UI.GetPage(serialId)!;
    }

    public void Dispose()
    {
        GameRoot.LocalLogicUpdater.StopGame();
        VelmoraEntry.Shutdown();
        Host.Dispose();
        GameRoot.Tables = null;
        _content.Dispose();
    }
}
