using System.Runtime.InteropServices;
using Game.App;
using Game.Battle;
using Game.Foundation;
using Game.Gameplay;
using Game.Simulation;
using Gameplay.Server.DisasterRoad;
using Host;
using Host.Drawing;
using Velmora;
using cfgNoHotfix.Gameplay;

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
    public static readonly Color PlayerColor = new(0.35f, 0.9f, 0.5f);
    public static readonly Color EnemyColor = new(0.95f, 0.3f, 0.25f);
    public static readonly Color ObjectColor = new(1f, 0.78f, 0.25f);
    public static readonly Color PureViewColor = new(0.55f, 0.65f, 0.8f);
    /// <summary>The level's ground under its areas, where the sample grid reaches; beyond it lies the screen's background.</summary>
    public static readonly Color GroundColor = new(0.55f, 0.6f, 0.68f, 0.12f);
    public static readonly Color GridColor = new(1f, 1f, 1f, 0.05f);
    public static readonly Color OutsideColor = new(0.3f, 0.42f, 0.36f, 0.35f);
    public static readonly Color RescuePointColor = new(0.25f, 0.45f, 0.75f, 0.35f);
    public static readonly Color RescuedColor = new(0.3f, 0.75f, 0.45f, 0.35f);
    public static readonly Color MiddleColor = new(0.55f, 0.42f, 0.3f, 0.35f);
    public static readonly Color LabelColor = new(0.85f, 0.9f, 0.95f, 0.8f);
    public static readonly Color WaveTipColor = new(1f, 0.85f, 0.4f);

    private const float LabelSize = 18f;

    private const int EnemyLooks = 1;
    private const int ObjectLooks = 2;
    private const int PureViewLooks = 3;
    private const int CharacterLooks = 4;

    private readonly TemplateLooks _templates = new();
    private readonly Dictionary<long, EntityLook> _looks = [];
    private readonly List<int> _skills = [];
    private readonly List<int> _nextSkills = [];
    private readonly Dictionary<int, WaveTipText> _waveTipTexts = [];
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
    public IReadOnlyList<int> FrontMemberSkills => _skills;

    /// <summary>Raised by one each time <see cref="FrontMemberSkills"/> changes.</summary>
    public int SkillsVersion { get; private set; }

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

        CollectSkills(snapshot);
    }

    protected override void OnDraw(DrawList draw)
    {
        if (_snapshot is not { } snapshot || !IsAlive(_camera))
        {
            return;
        }

        var projection = _camera.Projection;
        DrawGround(draw, projection, snapshot);
        DrawEntities(draw, projection, snapshot, BattleEntityKind.GameplayObject);
        DrawEntities(draw, projection, snapshot, BattleEntityKind.Enemy);
        DrawEntities(draw, projection, snapshot, BattleEntityKind.TeamMember);
        DrawLabels(draw, projection, snapshot);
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

    private static Color AreaColor(LogicSnapshot snapshot, string name)
    {
        foreach (ref readonly var area in CollectionsMarshal.AsSpan(snapshot.Areas))
        {
            if (area.AreaName == name)
            {
                return area.CurrentType switch
                {
                    AreaType.RescuePoint => area.Completed ? RescuedColor : RescuePointColor,
                    AreaType.Middle => MiddleColor,
                    _ => OutsideColor,
                };
            }
        }

        return OutsideColor;
    }

    // Whether a guide object is hidden from this player; an object that is no guide is not.
    private static bool IsHiddenGuide(LogicSnapshot snapshot, string uid, int instanceId)
    {
        foreach (ref readonly var guide in CollectionsMarshal.AsSpan(snapshot.Guides))
        {
            if (guide.InstanceId == instanceId && guide.PlayerUid == uid)
            {
                return !guide.Visible;
            }
        }

        return false;
    }

    private static Rect LabelArea(Vector2 centre, float line) => new(centre.X - 150f, centre.Y - (LabelSize * 0.75f) + (line * LabelSize * 1.4f), 300f, LabelSize * 1.5f);

    private static void AddOnce(List<int> list, int value)
    {
        if (!list.Contains(value))
        {
            list.Add(value);
        }
    }

    private static Color MarkerColor(in EntitySnapshot entity) => entity.Kind switch
    {
        BattleEntityKind.TeamMember => PlayerColor,
        BattleEntityKind.Enemy => EnemyColor,
        _ => entity.ConfigId == 0 ? PureViewColor : ObjectColor,
    };

    // A square of the kind's colour with a darker line from its centre the way the entity faces.
    private static void DrawMarker(DrawList draw, Rect area, float degrees, Color color)
    {
        draw.FilledRect(area, color);
        var centre = area.Center;
        float radians = degrees * (MathF.PI / 180f);
        float reach = MathF.Min(area.Width, area.Height) * 0.5f;
        var tip = new Vector2(centre.X + (MathF.Sin(radians) * reach), centre.Y - (MathF.Cos(radians) * reach));
        draw.Line(centre, tip, MathF.Max(2f, reach * 0.25f), new Color(color.R * 0.35f, color.G * 0.35f, color.B * 0.35f, color.A));
    }

    private void CollectSkills(LogicSnapshot snapshot)
    {
        _nextSkills.Clear();
        if (_player is { } player)
        {
            if (TeamCharacters.At(GameRoot.Tables.PlayerTable, player.FrontMemberPosition) is { } character)
            {
                var skillIds = character.SkillIds;
                for (int i = 0; i < skillIds.Count; i++)
                {
                    AddOnce(_nextSkills, skillIds[i]);
                }
            }

            AddAbilities(snapshot, player.FrontMemberId);
            AddAbilities(snapshot, player.GodEntityId);
        }

        if (!CollectionsMarshal.AsSpan(_nextSkills).SequenceEqual(CollectionsMarshal.AsSpan(_skills)))
        {
            _skills.Clear();
            _skills.AddRange(_nextSkills);
            SkillsVersion++;
        }
    }

    private void AddAbilities(LogicSnapshot snapshot, int entityId)
    {
        foreach (ref readonly var ability in CollectionsMarshal.AsSpan(snapshot.Abilities))
        {
            if (ability.EntityId == entityId)
            {
                AddOnce(_nextSkills, ability.AbilityId);
            }
        }
    }

    private void DrawGround(DrawList draw, in WorldProjection projection, LogicSnapshot snapshot)
    {
        if (_ground is null)
        {
            return;
        }

        var extent = _ground.Extent;
        var level = projection.ScreenRect(extent);
        if (extent.Width > 0f && projection.IsOnScreen(level))
        {
            draw.FilledRect(level, GroundColor);
        }

        var areas = _ground.Areas;
        for (int a = 0; a < areas.Count; a++)
        {
            var color = AreaColor(snapshot, areas[a].Name);
            var strips = areas[a].Strips;
            for (int i = 0; i < strips.Count; i++)
            {
                var area = projection.ScreenRect(strips[i]);
                if (projection.IsOnScreen(area))
                {
                    draw.FilledRect(area, color);
                }
            }
        }

        DrawGrid(draw, projection, extent, _ground.CellSize);
    }

    // The borders of the sample squares on the part of the level's ground that is on the screen, one pixel wide.
    private static void DrawGrid(DrawList draw, in WorldProjection projection, Rect extent, float cell)
    {
        var visible = projection.VisibleGround;
        float left = MathF.Max(extent.X, visible.X);
        float right = MathF.Min(extent.Max.X, visible.Max.X);
        float bottom = MathF.Max(extent.Y, visible.Y);
        float top = MathF.Min(extent.Max.Y, visible.Max.Y);
        if (!(cell > 0f) || left >= right || bottom >= top)
        {
            return;
        }

        var topLeft = projection.WorldToScreen(left, top);
        var bottomRight = projection.WorldToScreen(right, bottom);
        for (int i = (int)MathF.Ceiling((left - extent.X) / cell), last = (int)MathF.Floor((right - extent.X) / cell); i <= last; i++)
        {
            float x = projection.WorldToScreen(extent.X + (i * cell), 0f).X;
            draw.FilledRect(new Rect(x, topLeft.Y, 1f, bottomRight.Y - topLeft.Y), GridColor);
        }

        for (int i = (int)MathF.Ceiling((bottom - extent.Y) / cell), last = (int)MathF.Floor((top - extent.Y) / cell); i <= last; i++)
        {
            float y = projection.WorldToScreen(0f, extent.Y + (i * cell)).Y;
            draw.FilledRect(new Rect(topLeft.X, y, bottomRight.X - topLeft.X, 1f), GridColor);
        }
    }

    // Each area's name a little inside the top of its ground, and under it the wave tip of a group that shows one there.
    private void DrawLabels(DrawList draw, in WorldProjection projection, LogicSnapshot snapshot)
    {
        if (_ground is null)
        {
            return;
        }

        var areas = _ground.Areas;
        for (int a = 0; a < areas.Count; a++)
        {
            var bounds = areas[a].Bounds;
            var top = projection.WorldToScreen(bounds.X + (bounds.Width * 0.5f), bounds.Max.Y);
            var screen = new Vector2(top.X, top.Y + (3f * LabelSize));
            if (!projection.IsOnScreen(LabelArea(screen, 0f)))
            {
                continue;
            }

            draw.TextBox(areas[a].Name, LabelArea(screen, 0f), LabelSize, new Vector2(0.5f, 0.5f), LabelColor);
            int line = 1;
            foreach (ref readonly var tip in CollectionsMarshal.AsSpan(snapshot.WaveTips))
            {
                if (tip.AreaName == areas[a].Name)
                {
                    draw.TextBox(WaveTipTextOf(tip), LabelArea(screen, line++), LabelSize, new Vector2(0.5f, 0.5f), WaveTipColor);
                }
            }
        }
    }

    // Made again only when the group's count changes: the wave tip of the tip table, then the count.
    private string WaveTipTextOf(in WaveTipSnapshot tip)
    {
        if (_waveTipTexts.TryGetValue(tip.GroupId, out var known) && known.Refreshed == tip.Refreshed && known.Total == tip.Total)
        {
            return known.Text;
        }

        string count = $"{tip.Refreshed}/{tip.Total}";
        string? wave = tip.Refreshed > 0 ? WaveTipContent() : null;
        string text = wave is null ? count : Utility.Text.Format(wave, tip.Refreshed) + " · " + count;
        _waveTipTexts[tip.GroupId] = new WaveTipText(tip.Refreshed, tip.Total, text);
        return text;
    }

    private static string? WaveTipContent()
    {
        var tips = GameRoot.Tables.Tip.DataList;
        for (int i = 0; i < tips.Count; i++)
        {
            if (tips[i].Type == TipType.Wave)
            {
                return tips[i].Content;
            }
        }

        return null;
    }

    private void DrawEntities(DrawList draw, in WorldProjection projection, LogicSnapshot snapshot, BattleEntityKind kind)
    {
        foreach (ref readonly var entity in CollectionsMarshal.AsSpan(snapshot.Entities))
        {
            if (entity.Kind != kind || !entity.Visible
                || (kind == BattleEntityKind.GameplayObject && IsHiddenGuide(snapshot, PlayerUid, entity.InstanceId)))
            {
                continue;
            }

            var look = LookOf(entity);
            float width = look.Width * (entity.Scale.X > 0f ? entity.Scale.X : 1f);
            float depth = look.Depth * (entity.Scale.Z > 0f ? entity.Scale.Z : 1f);
            var area = projection.ScreenRect(entity.Position.X, entity.Position.Z, width, depth);
            if (!projection.IsOnScreen(area))
            {
                continue;
            }

            float degrees = WorldProjection.ScreenDegrees(entity.Rotation);
            if (look.Sprite is { } sprite)
            {
                draw.Image(sprite, sprite.Rect, area, look.Color, degrees);
            }
            else
            {
                DrawMarker(draw, area, degrees, MarkerColor(entity) * look.Color);
            }
        }
    }

    private EntityLook LookOf(in EntitySnapshot entity)
    {
        var (group, id) = entity.Kind switch
        {
            BattleEntityKind.Enemy => (EnemyLooks, entity.ConfigId),
            BattleEntityKind.TeamMember => (CharacterLooks, CharacterPosition(entity.Id)),
            _ => entity.ConfigId == 0 ? (PureViewLooks, entity.InstanceId) : (ObjectLooks, entity.ConfigId),
        };
        long key = ((long)group << 32) | (uint)id;
        if (!_looks.TryGetValue(key, out var look))
        {
            look = LoadLook(group, id);
            _looks.Add(key, look);
        }

        return look;
    }

    // The front member of the local player plays the character of its position; any other member shown, the first.
    private int CharacterPosition(int entityId) => _player is { } player && player.FrontMemberId == entityId ? player.FrontMemberPosition : 0;

    private EntityLook LoadLook(int group, int id)
    {
        var tables = GameRoot.Tables;
        return group switch
        {
            EnemyLooks => FromRow(tables.DB_EnemyConfig.GetOrDefault(id)?.PrefabPath, $"enemy {id}", "Gameplay.DB_EnemyConfig"),
            CharacterLooks => FromRow(TeamCharacters.At(tables.PlayerTable, id)?.PrefabPath, $"team position {id}", "Gameplay.Player.PlayerTable"),
            ObjectLooks => FromRow(tables.GameplayObjectTable.GetOrDefault(id)?.PrefabPath, $"gameplay object {id}", "Gameplay.GameplayObjectTable"),
            _ => FromRow(Objects?.GetInstanceConfig(id)?.PureViewPrefabPath, $"placed object {id}", GameplayHelper.GameplayObjectInstanceConfigFileName),
        };
    }

    // A look whose row (or record) is missing is the marker, said once like a template that does not load.
    private EntityLook FromRow(string? templatePath, string owner, string source)
    {
        if (templatePath is null)
        {
            Logger.Warning(Logger.Channel.GameRoot, $"The view finds no view template for {owner} in {source}; it is drawn as a marker.");
            return TemplateLooks.Marker;
        }

        return _templates.Get(templatePath, owner);
    }

    private readonly record struct WaveTipText(int Refreshed, int Total, string Text);
}
