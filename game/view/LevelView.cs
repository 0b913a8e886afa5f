using System.Runtime.InteropServices;
using Game.App;
using Game.Gameplay;
using Game.Simulation;
using Host;
using Host.Drawing;

namespace Game.View;

/// <summary>
/// The running level on screen, seen from above through its <see cref="LevelCamera"/>: the areas of the level, every
/// shown gameplay object, enemy and player as its template's sprite or the marker of its kind, and the wave tips.
/// It reads the logic side only through the snapshot the logic thread publishes after each tick, taken once a
/// frame; it never touches a battle entity. The camera follows the local player's front member, and the skills of
/// that member and of the player's god entity are kept for the input page. Main thread; drawing a frame allocates
/// nothing once every kind of entity on screen has been seen.
/// </summary>
public sealed class LevelView : ScriptComponent
{
    private readonly EntityPainter _entities = new();
    private readonly AreaLabelPainter _labels = new();
    private readonly FrontMemberSkillList _skills = new();
    private AreaGround? _ground;
    private LevelCamera? _camera;
    private LogicSnapshot? _snapshot;
    private PlayerSnapshot? _player;

    /// <summary>The level view that is shown, if any; the input page takes the front member's skills from it.</summary>
    public static LevelView? Current { get; private set; }

    /// <summary>Where the snapshots come from: the logic updater's exchange of the running game.</summary>
    public LogicSnapshotExchange? Snapshots { get; set; }

    /// <summary>The view side of the running game, with its placed-object records; none before a level is shown.</summary>
    public ViewGameplayInstance? Instance { get; private set; }

    public GameplayObjectView? Objects { get; private set; }

    /// <summary>The uid of the player whose front member the camera follows.</summary>
    public string PlayerUid { get; set; } = string.Empty;

    /// <summary>The snapshot taken this frame; none before the logic published its first.</summary>
    public LogicSnapshot? Snapshot => _snapshot;

    /// <summary>The local player as of that snapshot.</summary>
    public PlayerSnapshot? Player => _player;

    /// <summary>
    /// The skill ids of the local player's front member (its character's, from the player table, then the abilities
    /// it holds) and of its god entity, each once, in that order.
    /// </summary>
    public IReadOnlyList<int> FrontMemberSkills => _skills.Skills;

    /// <summary>Raised by one each time <see cref="FrontMemberSkills"/> changes.</summary>
    public int SkillsVersion => _skills.Version;

    public LevelCamera? Camera => _camera;

    /// <summary>
    /// Sets the view up for a level: its view instance with the placed-object records and the areas' ground of the
    /// level's folder.
    /// </summary>
    public void ShowLevel(string gameplayName, string level)
    {
        Instance = new ViewGameplayInstance(gameplayName, level);
        Objects = Instance.AttachComponent<GameplayObjectView>();
        _ground = AreaGround.Load(gameplayName, level);
    }

    /// <summary>The areas' ground of the level shown; none before a level is shown.</summary>
    public AreaGround? Ground => _ground;

    protected override void Awake() => _camera = GetComponent<LevelCamera>();

    protected override void OnEnable() => Current = this;

    protected override void OnDisable()
    {
        if (ReferenceEquals(Current, this))
        {
            Current = null;
        }
    }

    protected override void OnDestroy()
    {
        // At quit the pages go too; there is nothing left to hide.
        if (!Application.IsQuitRequested)
        {
            FireNow(UIPageGameInputController.MsgOnHideUIInputController);
        }
    }

    /// <summary>
    /// Shows a running level: an object with the camera, its zoom and the view, reading <paramref name="snapshots"/>
    /// and following <paramref name="playerUid"/>'s front member; the input page is shown with it.
    /// </summary>
    public static LevelView Show(string gameplayName, string level, LogicSnapshotExchange snapshots, string playerUid)
    {
        ArgumentNullException.ThrowIfNull(snapshots);
        ArgumentNullException.ThrowIfNull(playerUid);
        var sceneObject = new SceneObject("Level");
        sceneObject.AddComponent<LevelCamera>();
        sceneObject.AddComponent<CameraZoom>();
        var view = sceneObject.AddComponent<LevelView>();
        view.Snapshots = snapshots;
        view.PlayerUid = playerUid;
        view.ShowLevel(gameplayName, level);
        FireNow(UIPageGameInputController.MsgOnShowUIInputController);
        return view;
    }

    protected override void Update()
    {
        // None once the game has stopped and its snapshots are gone: the level is then drawn no more.
        _snapshot = Snapshots?.TakeLatest();
        if (_snapshot is not { } snapshot)
        {
            _player = null;
            return;
        }

        _player = FindPlayer(snapshot, PlayerUid);
        if (_player is { } player && FindEntity(snapshot, player.FrontMemberId) is { } front && IsAlive(_camera))
        {
            _camera.Follow(front.Position);
        }

        _skills.Collect(snapshot, _player);
    }

    protected override void OnDraw(DrawList draw)
    {
        if (_snapshot is not { } snapshot || !IsAlive(_camera))
        {
            return;
        }

        var projection = _camera.Projection;
        if (_ground is not null)
        {
            GroundPainter.Draw(draw, projection, snapshot, _ground);
        }

        _entities.Draw(draw, projection, snapshot, PlayerUid, _player, Objects);
        if (_ground is not null)
        {
            _labels.Draw(draw, projection, snapshot, _ground);
        }
    }

    private static void FireNow(string message)
    {
        if (IsAlive(GameRoot.Message))
        {
            GameRoot.Message.FireNow(message, (object?)null);
        }
    }

    private static PlayerSnapshot? FindPlayer(LogicSnapshot snapshot, string uid)
    {
        foreach (ref readonly var player in CollectionsMarshal.AsSpan(snapshot.Players))
        {
            if (player.Uid == uid)
            {
                return player;
            }
        }

        return null;
    }

    private static EntitySnapshot? FindEntity(LogicSnapshot snapshot, int id)
    {
        foreach (ref readonly var entity in CollectionsMarshal.AsSpan(snapshot.Entities))
        {
            if (entity.Id == id)
            {
                return entity;
            }
        }

        return null;
    }
}
