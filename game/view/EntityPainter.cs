using System.Runtime.InteropServices;
using Game.App;
using Game.Battle;
using Game.Foundation;
using Game.Gameplay;
using Game.Simulation;
using Host;
using Host.Drawing;

namespace Game.View;

/// <summary>
/// Draws the shown gameplay objects, then the enemies, then the team members of a snapshot, each as its view
/// template's sprite or the marker of its kind, turned the way it faces. Looks are kept by kind and id, so a frame
/// allocates nothing once every kind of entity on screen has been seen.
/// </summary>
public sealed class EntityPainter
{
    private const int EnemyLooks = 1;
    private const int ObjectLooks = 2;
    private const int PureViewLooks = 3;
    private const int CharacterLooks = 4;

    private readonly TemplateLooks _templates = new();
    private readonly Dictionary<long, EntityLook> _looks = [];

    /// <summary>
    /// Draws <paramref name="snapshot"/>'s entities as <paramref name="playerUid"/> sees them; <paramref name="player"/>
    /// names its front member's character, <paramref name="objects"/> holds the placed objects' records.
    /// </summary>
    public void Draw(DrawList draw, in WorldProjection projection, LogicSnapshot snapshot, string playerUid, PlayerSnapshot? player, GameplayObjectView? objects)
    {
        var pass = new Pass(snapshot, playerUid, player, objects);
        DrawKind(draw, projection, pass, BattleEntityKind.GameplayObject);
        DrawKind(draw, projection, pass, BattleEntityKind.Enemy);
        DrawKind(draw, projection, pass, BattleEntityKind.TeamMember);
    }

    private void DrawKind(DrawList draw, in WorldProjection projection, in Pass pass, BattleEntityKind kind)
    {
        foreach (ref readonly var entity in CollectionsMarshal.AsSpan(pass.Snapshot.Entities))
        {
            if (entity.Kind != kind || !entity.Visible
                || (kind == BattleEntityKind.GameplayObject && IsHiddenGuide(pass.Snapshot, pass.PlayerUid, entity.InstanceId)))
            {
                continue;
            }

            var look = LookOf(entity, pass);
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

    private static Color MarkerColor(in EntitySnapshot entity) => entity.Kind switch
    {
        BattleEntityKind.TeamMember => LevelPalette.PlayerColor,
        BattleEntityKind.Enemy => LevelPalette.EnemyColor,
        _ => entity.ConfigId == 0 ? LevelPalette.PureViewColor : LevelPalette.ObjectColor,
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

    private EntityLook LookOf(in EntitySnapshot entity, in Pass pass)
    {
        var (group, id) = entity.Kind switch
        {
            BattleEntityKind.Enemy => (EnemyLooks, entity.ConfigId),
            BattleEntityKind.TeamMember => (CharacterLooks, CharacterPosition(pass.Player, entity.Id)),
            _ => entity.ConfigId == 0 ? (PureViewLooks, entity.InstanceId) : (ObjectLooks, entity.ConfigId),
        };
        long key = ((long)group << 32) | (uint)id;
        if (!_looks.TryGetValue(key, out var look))
        {
            look = LoadLook(group, id, pass.Objects);
            _looks.Add(key, look);
        }

        return look;
    }

    // The front member of the local player plays the character of its position; any other member shown, the first.
    private static int CharacterPosition(PlayerSnapshot? player, int entityId) => player is { } local && local.FrontMemberId == entityId ? local.FrontMemberPosition : 0;

    private EntityLook LoadLook(int group, int id, GameplayObjectView? objects)
    {
        var tables = GameRoot.Tables;
        return group switch
        {
            EnemyLooks => FromRow(tables.DB_EnemyConfig.GetOrDefault(id)?.PrefabPath, $"enemy {id}", "Gameplay.DB_EnemyConfig"),
            CharacterLooks => FromRow(TeamCharacters.At(tables.PlayerTable, id)?.PrefabPath, $"team position {id}", "Gameplay.Player.PlayerTable"),
            ObjectLooks => FromRow(tables.GameplayObjectTable.GetOrDefault(id)?.PrefabPath, $"gameplay object {id}", "Gameplay.GameplayObjectTable"),
            _ => FromRow(objects?.GetInstanceConfig(id)?.PureViewPrefabPath, $"placed object {id}", GameplayHelper.GameplayObjectInstanceConfigFileName),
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

    // What one frame's drawing reads besides the entities themselves.
    private readonly record struct Pass(LogicSnapshot Snapshot, string PlayerUid, PlayerSnapshot? Player, GameplayObjectView? Objects);
}
