using Game.Battle;
using Game.Simulation;
using Game.View;
using Host;
using Host.Assets;
using Host.Drawing;
using Numerics = System.Numerics;

namespace Game.Tests.View;

[Collection(ProcessStateCollection.Name)]
public sealed class LevelViewTests : IDisposable
{
    private readonly LevelScene _scene = new();

    public LevelViewTests()
    {
        _scene.Camera.PixelsPerUnit = 20f;
        _scene.Camera.FollowSharpness = 0f;
    }

    public void Dispose() => _scene.Dispose();

    private IReadOnlyList<DrawCommand> Drawn => _scene.Host.Backend.Commands;

    [Fact]
    public void Players_enemies_and_objects_are_drawn_above_each_other_as_their_templates_sprites_or_their_kinds_markers()
    {
        _scene.Publish(
        [
            LevelScene.Entity(3, BattleEntityKind.Enemy, 2f, 0f, configId: 1001),
            LevelScene.Entity(1, BattleEntityKind.TeamMember, 0f, 0f),
            LevelScene.Entity(4, BattleEntityKind.GameplayObject, -3f, 2f, instanceId: 84),   // the guide sign of the sample level
            LevelScene.Entity(5, BattleEntityKind.GameplayObject, 6f, -4f, configId: 1, instanceId: 40),
            LevelScene.Entity(6, BattleEntityKind.Team, 0f, 0f),
            LevelScene.Entity(9, BattleEntityKind.God, 0f, 0f),
        ]);

        // Centred on the front member at (0, 0): one world unit is 20 pixels.
        Assert.Collection(
            Drawn.Where(c => c.Kind is DrawCommandKind.Image or DrawCommandKind.FilledRect),
            guide => Assert.Equal((DrawCommandKind.Image, "guide_sign", new Rect(565f, 305f, 30f, 30f)), (guide.Kind, ((Sprite)guide.Resource!).Name, guide.Area)),
            box => Assert.Equal((LevelView.ObjectColor, new Rect(746f, 430f, 28f, 20f)), (box.Color, box.Area)),
            enemy => Assert.Equal((LevelView.EnemyColor, new Rect(670f, 350f, 20f, 20f)), (enemy.Color, enemy.Area)),
            hero => Assert.Equal((DrawCommandKind.Image, "hero_lin", new Rect(624f, 344f, 32f, 32f)), (hero.Kind, ((Sprite)hero.Resource!).Name, hero.Area)));
        Assert.Equal(0, _scene.Host.Logs.Count(LogLevel.Warning));
    }

    [Fact]
    public void Hidden_entities_and_entities_off_the_screen_are_not_drawn()
    {
        _scene.Publish(
        [
            LevelScene.Entity(1, BattleEntityKind.TeamMember, 0f, 0f),
            LevelScene.Entity(2, BattleEntityKind.TeamMember, 1f, 0f, visible: false),
            LevelScene.Entity(3, BattleEntityKind.Enemy, 2f, 0f, configId: 1001, visible: false),
            LevelScene.Entity(4, BattleEntityKind.Enemy, 60f, 0f, configId: 1001),
        ]);

        Assert.Single(Drawn, c => c.Kind is DrawCommandKind.Image or DrawCommandKind.FilledRect);
    }

    [Fact]
    public void An_entity_is_turned_the_way_its_rotation_faces()
    {
        var turned = LevelScene.Entity(1, BattleEntityKind.TeamMember, 0f, 0f);
        turned.Rotation = Numerics.Quaternion.CreateFromAxisAngle(Numerics.Vector3.UnitY, MathF.PI / 6f);
        var enemy = LevelScene.Entity(3, BattleEntityKind.Enemy, 2f, 0f, configId: 1001);
        enemy.Rotation = Numerics.Quaternion.CreateFromAxisAngle(Numerics.Vector3.UnitY, MathF.PI / 2f);
        _scene.Publish([turned, enemy]);

        Assert.Equal(30f, Drawn.Single(c => c.Kind == DrawCommandKind.Image).Size, 3);

        // The marker's facing line runs from its centre to its right edge.
        var facing = Drawn.Single(c => c.Kind == DrawCommandKind.Line);
        Assert.Equal(new Vector2(680f, 360f), facing.From);
        Assert.True(Vector2.Distance(new Vector2(690f, 360f), facing.To) < 1e-3f, $"{facing.To}");
    }

    [Fact]
    public void A_template_that_does_not_load_or_a_missing_row_is_drawn_as_a_marker_with_one_warning_naming_it()
    {
        File.Delete(Path.Combine(_scene.ContentRoot, "Assets/LocalResources/Prefabs/Hero/hero_lin.png"));
        var entities = new[]
        {
            LevelScene.Entity(1, BattleEntityKind.TeamMember, 0f, 0f),
            LevelScene.Entity(3, BattleEntityKind.Enemy, 2f, 0f, configId: 9999),
            LevelScene.Entity(4, BattleEntityKind.GameplayObject, 4f, 0f, instanceId: 4444),
        };

        _scene.Publish(entities);
        _scene.Publish(entities);

        Assert.Equal(3, Drawn.Count(c => c.Kind == DrawCommandKind.FilledRect));
        Assert.Equal(LevelView.PlayerColor, Drawn.First(c => c.Kind == DrawCommandKind.FilledRect && c.Area.X < 640f).Color);
        Assert.Collection(
            _scene.Host.Logs.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).Order(StringComparer.Ordinal),
            w => Assert.Contains("enemy 9999 in Gameplay.DB_EnemyConfig", w, StringComparison.Ordinal),
            w => Assert.Contains("placed object 4444 in GameplayObjectInstanceConfig.json", w, StringComparison.Ordinal),
            w => Assert.Contains("'Prefabs/Hero/hero_lin' of team position 0 did not load", w, StringComparison.Ordinal));
        Assert.Contains("hero_lin.png", _scene.Host.Logs.Entries.Last(e => e.Level == LogLevel.Warning && e.Message.Contains("hero_lin", StringComparison.Ordinal)).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_frame_of_a_level_with_200_enemies_and_50_objects_allocates_nothing_after_warm_up()
    {
        var entities = new List<EntitySnapshot> { LevelScene.Entity(1, BattleEntityKind.TeamMember, 0f, 0f) };
        for (int i = 0; i < 200; i++)
        {
            entities.Add(LevelScene.Entity(100 + i, BattleEntityKind.Enemy, (i % 20) - 10f, (i / 20) - 5f, configId: 1001 + (i % 3)));
        }

        for (int i = 0; i < 50; i++)
        {
            entities.Add(LevelScene.Entity(300 + i, BattleEntityKind.GameplayObject, (i % 10) - 5f, (i / 10) + 6f, configId: 1 + (i % 4), instanceId: 40));
        }

        // Past the runtime's 30 calls before it recompiles a method: reaching them in the measured frames allocates.
        for (int frame = 0; frame < 40; frame++)
        {
            _scene.Publish(entities);
        }

        long allocated = 0;
        for (int frame = 0; frame < 20; frame++)
        {
            var back = _scene.Snapshots.Back;
            back.Tick++;
            for (int i = 0; i < back.Entities.Count; i++)
            {
                var moved = back.Entities[i];
                moved.Position.X += 0.1f;
                back.Entities[i] = moved;
            }

            _scene.Snapshots.Publish();
            long before = GC.GetAllocatedBytesForCurrentThread();
            _scene.Host.RunFrame();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.True(_scene.Host.Backend.Commands.Count > 250, $"{_scene.Host.Backend.Commands.Count} commands");
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Nothing_is_drawn_before_the_logic_has_published_a_snapshot_nor_after_the_game_has_stopped()
    {
        _scene.Host.RunFrame();
        Assert.Empty(Drawn);

        _scene.Publish([LevelScene.Entity(1, BattleEntityKind.TeamMember, 0f, 0f)]);
        Assert.NotEmpty(Drawn);

        // Stopping a game forgets its snapshots.
        _scene.Snapshots.Clear();
        _scene.Host.RunFrame();
        Assert.Empty(Drawn);
        Assert.Null(_scene.View.Player);
    }
}
