/*
 * Checks what the level view draws by reading the draw commands that the headless backend
 * recorded. A test fills a snapshot with entities, areas, wave tips or guides, publishes it
 * through LevelScene, which runs a frame, and compares the resulting shapes, colours, order and
 * texts. The camera is fixed at 20 pixels a unit and the front member usually stands at the
 * origin, so a world point (x, z) lands at (640 + 20x, 360 - 20z) on the screen. Areas, tips and
 * guides have to be put in the back buffer before the publish that sends them out.
 */
using Game.Battle;
using Game.Gameplay.DisasterRoad.Areas;
using Game.Simulation;
using Game.View;
using Gameplay.Server.DisasterRoad;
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
        // The pixel rectangles expected below are worked out for this scale.
        _scene.Camera.PixelsPerUnit = 20f;
        _scene.Camera.FollowSharpness = 0f;
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Holds the latest frame only, and is read afresh on each use, so run the frame before
    /// looking.
    /// </summary>
    private IReadOnlyList<DrawCommand> Drawn => _scene.Host.Backend.Commands;

    // What stands on the ground: sprites and opaque markers (the areas' ground is see-through).
    private IEnumerable<DrawCommand> Figures => Drawn.Where(c => c.Kind == DrawCommandKind.Image || (c.Kind == DrawCommandKind.FilledRect && c.Color.A == 1f));

    [Fact]
    public void Players_enemies_and_objects_are_drawn_above_each_other_as_their_templates_sprites_or_their_kinds_markers()
    {
        // The entities are listed out of drawing order on purpose of the check: objects must come
        // out first, then enemies, then the player on top. The box at (6, -4) is centred at (760,
        // 440), which gives its 28 by 20 marker a corner at (746, 430). The team and the god must
        // add no figure.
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
            Figures,
            guide => Assert.Equal((DrawCommandKind.Image, "guide_sign", new Rect(565f, 305f, 30f, 30f)), (guide.Kind, ((Sprite)guide.Resource!).Name, guide.Area)),
            box => Assert.Equal((LevelPalette.ObjectColor, new Rect(746f, 430f, 28f, 20f)), (box.Color, box.Area)),
            enemy => Assert.Equal((LevelPalette.EnemyColor, new Rect(670f, 350f, 20f, 20f)), (enemy.Color, enemy.Area)),
            hero => Assert.Equal((DrawCommandKind.Image, "hero_lin", new Rect(624f, 344f, 32f, 32f)), (hero.Kind, ((Sprite)hero.Resource!).Name, hero.Area)));
        // Entities without a picture of their own, the team and the god, must not be reported as
        // missing one either.
        Assert.Equal(0, _scene.Host.Logs.Count(LogLevel.Warning));
    }

    [Fact]
    public void The_front_member_plays_the_character_of_its_team_position_with_that_characters_look_and_skills()
    {
        // Position 1 picks the second character. Its own skills come first, then the god's in the
        // order they were published.
        _scene.PublishFrontAt(1, [LevelScene.Entity(1, BattleEntityKind.TeamMember, 0f, 0f)], 10011, 10005);

        Assert.Equal("hero_mo", ((Sprite)Figures.Single().Resource!).Name);
        Assert.Equal([10004, 10002, 10011, 10005], _scene.View.FrontMemberSkills);

        // A third member plays the first character again: the table has two.
        _scene.PublishFrontAt(2, [LevelScene.Entity(1, BattleEntityKind.TeamMember, 0f, 0f)]);
        // This publish names no god skills, so the two granted before are gone and the character's
        // own remain.
        Assert.Equal([10001, 10002, 10003], _scene.View.FrontMemberSkills);
    }

    [Fact]
    public void Hidden_entities_and_entities_off_the_screen_are_not_drawn()
    {
        // Entities 2 and 3 would be on the screen but are not visible; entity 4 is visible, but x
        // 60 puts it at pixel 1840 of 1280. Only the front member is left.
        _scene.Publish(
        [
            LevelScene.Entity(1, BattleEntityKind.TeamMember, 0f, 0f),
            LevelScene.Entity(2, BattleEntityKind.TeamMember, 1f, 0f, visible: false),
            LevelScene.Entity(3, BattleEntityKind.Enemy, 2f, 0f, configId: 1001, visible: false),
            LevelScene.Entity(4, BattleEntityKind.Enemy, 60f, 0f, configId: 1001),
        ]);

        Assert.Single(Figures);
    }

    [Fact]
    public void An_entity_is_turned_the_way_its_rotation_faces()
    {
        var turned = LevelScene.Entity(1, BattleEntityKind.TeamMember, 0f, 0f);
        turned.Rotation = Numerics.Quaternion.CreateFromAxisAngle(Numerics.Vector3.UnitY, MathF.PI / 6f);
        var enemy = LevelScene.Entity(3, BattleEntityKind.Enemy, 2f, 0f, configId: 1001);
        // A quarter turn about Y takes the forward direction from +Z to +X, which is to the right
        // on the screen.
        enemy.Rotation = Numerics.Quaternion.CreateFromAxisAngle(Numerics.Vector3.UnitY, MathF.PI / 2f);
        _scene.Publish([turned, enemy]);

        // An image command carries its turn in degrees in Size: a sixth of pi is 30.
        Assert.Equal(30f, Drawn.Single(c => c.Kind == DrawCommandKind.Image).Size, 3);

        // The marker's facing line runs from its centre to its right edge.
        var facing = Drawn.Single(c => c.Kind == DrawCommandKind.Line);
        // The enemy at x 2 is centred at pixel 680, and half its 20 pixel marker puts the line's
        // end at 690. The end has passed through the rotation, so it is compared with a tolerance
        // while the start is exact.
        Assert.Equal(new Vector2(680f, 360f), facing.From);
        Assert.True(Vector2.Distance(new Vector2(690f, 360f), facing.To) < 1e-3f, $"{facing.To}");
    }

    [Fact]
    public void A_template_that_does_not_load_or_a_missing_row_is_drawn_as_a_marker_with_one_warning_naming_it()
    {
        // Deleted from the scene's own copy of the content, and before the first publish makes the
        // view ask for the sprite.
        File.Delete(Path.Combine(_scene.ContentRoot, "Assets/LocalResources/Prefabs/Hero/hero_lin.png"));
        var entities = new[]
        {
            LevelScene.Entity(1, BattleEntityKind.TeamMember, 0f, 0f),
            LevelScene.Entity(3, BattleEntityKind.Enemy, 2f, 0f, configId: 9999),
            LevelScene.Entity(4, BattleEntityKind.GameplayObject, 4f, 0f, instanceId: 4444),
        };

        _scene.Publish(entities);
        // The second publish meets the same three failures again and must not repeat their
        // warnings.
        _scene.Publish(entities);

        Assert.Equal(3, Figures.Count());
        // The player's marker is centred at 640, so it is the one that begins left of it; the
        // others stand at 680 and 720.
        Assert.Equal(LevelPalette.PlayerColor, Figures.First(c => c.Area.X < 640f).Color);
        // Sorted so that the order in which the failures were met does not matter. The three
        // checks also fix the count at three, one warning for each failure.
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
            // Fills a grid of 20 columns and 10 rows, x from -10 to 9 and z from -5 to 4, all on
            // the screen. Enemy 47, for instance, stands at (-3, -3) with config 1003. The row
            // uses whole-number division.
            entities.Add(LevelScene.Entity(100 + i, BattleEntityKind.Enemy, (i % 20) - 10f, (i / 20) - 5f, configId: 1001 + (i % 3)));
        }

        for (int i = 0; i < 50; i++)
        {
            // Five rows of ten above the enemies, z from 6 to 10. Object 23 stands at (-2, 8) with
            // config 4.
            entities.Add(LevelScene.Entity(300 + i, BattleEntityKind.GameplayObject, (i % 10) - 5f, (i / 10) + 6f, configId: 1 + (i % 4), instanceId: 40));
        }

        // Past the runtime's 30 calls before it recompiles a method: reaching them in the measured frames allocates.
        for (int frame = 0; frame < 40; frame++)
        {
            // Filled by its own helper because the scene's Publish would run a frame itself,
            // outside the measurement.
            PublishMoved(entities, frame);
            _scene.Host.RunFrame();
        }

        long allocated = 0;
        for (int frame = 40; frame < 60; frame++)
        {
            PublishMoved(entities, frame);
            // Read after the publish, so only the frame counts and not the filling of the buffer.
            // The counter covers the current thread alone.
            long before = GC.GetAllocatedBytesForCurrentThread();
            _scene.Host.RunFrame();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // Guards the zero below: a view that drew next to nothing would allocate nothing too.
        Assert.True(Figures.Count() > 200, $"{Figures.Count()} figures drawn");
        Assert.Contains(Drawn, c => c.Color == LevelPalette.WaveTipColor);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void An_areas_ground_joins_the_squares_of_its_valid_samples_along_each_row()
    {
        // Four points along x and two along z, two units apart; the area has points 0, 1 and 3 of the first row.
        var data = new AreaSamplePosData
        {
            SampleInterval = 2f,
            NavMeshMinPos = Numerics.Vector3.Zero,
            NavMeshMaxPos = new Numerics.Vector3(6f, 0f, 2f),
            AreaSamplePosMap = new() { ["A"] = new AreaSamplePos { Data = [0b1101_0000] }, ["Empty"] = new AreaSamplePos { Data = [0] } },
        };

        // The area with no valid sample is left out, so one remains.
        var area = Assert.Single(AreaGround.From(data).Areas);

        Assert.Equal("A", area.Name);
        // Each sample stands for a square two units wide centred on it. Points 0 and 1, at x 0 and
        // 2, cover -1 to 3 and join into one strip; point 3, at x 6, covers 5 to 7 and stays apart
        // because point 2 is missing.
        Assert.Equal([new Rect(-1f, -1f, 4f, 2f), new Rect(5f, -1f, 2f, 2f)], area.Strips);
        Assert.Equal(new Rect(-1f, -1f, 8f, 2f), area.Bounds);
        // The extent takes in the whole sample grid, second row included, so it is 4 deep where
        // the area's bounds are 2.
        Assert.Equal(new Rect(-1f, -1f, 8f, 4f), AreaGround.From(data).Extent);
    }

    [Fact]
    public void Areas_are_drawn_by_their_current_type_and_named_with_the_wave_tip_of_a_group_that_shows_one()
    {
        var player = LevelScene.Entity(1, BattleEntityKind.TeamMember, 0f, 0f);
        var back = _scene.Snapshots.Back;
        // Added before Publish, which clears the entities, players and abilities of the back
        // buffer but leaves areas and tips.
        back.Areas.Add(new AreaSnapshot("RescuePoint_1", AreaType.RescuePoint, Completed: true, PlayerCount: 1));
        back.WaveTips.Add(new WaveTipSnapshot(201, "RescuePoint_1", 2, 3));
        _scene.Publish([player]);

        // Under the areas, the level's ground as far as its sample grid reaches (x -21 to 101, z -21 to 61), and
        // over them the grid's squares, 2 units (40 pixels) across, where they are on the screen.
        Assert.Equal(new Rect(220f, -860f, 2440f, 1640f), Drawn.First(c => c.Kind == DrawCommandKind.FilledRect).Area);
        var grid = Drawn.Where(c => c.Color == LevelPalette.GridColor).Select(c => c.Area).ToArray();
        Assert.Equal(new Rect(220f, 0f, 1f, 720f), grid[0]);
        // Upright lines run from x 220 to 1260 and level ones from y 20 to 700, both 40 apart,
        // which makes 27 and 18.
        Assert.Equal((27, 18), (grid.Count(r => r.Width == 1f), grid.Count(r => r.Height == 1f)));
        Assert.Contains(grid, r => r == new Rect(220f, 20f, 1060f, 1f));
        Assert.Contains(Drawn, c => c.Kind == DrawCommandKind.FilledRect && c.Color == LevelPalette.RescuedColor);
        Assert.Contains(Drawn, c => c.Kind == DrawCommandKind.FilledRect && c.Color == LevelPalette.OutsideColor);
        Assert.Equal(
            ["RescuePoint_1", "第2波敌人来袭 · 2/3"],
            Drawn.Where(c => c.Kind == DrawCommandKind.TextBox && (c.Text!.StartsWith("Rescue", StringComparison.Ordinal) || c.Color == LevelPalette.WaveTipColor)).Select(c => c.Text));

        // The scene empties the new back buffer after each publish, so the tip has to be added
        // again. With the current wave at 0 the text is the bare count, without the heading that
        // wave 2 had.
        _scene.Snapshots.Back.WaveTips.Add(new WaveTipSnapshot(201, "RescuePoint_1", 0, 3));
        _scene.Publish([player]);
        Assert.Equal("0/3", Drawn.Single(c => c.Kind == DrawCommandKind.TextBox && c.Color == LevelPalette.WaveTipColor).Text);
    }

    [Fact]
    public void A_guide_object_hidden_from_the_local_player_is_not_drawn()
    {
        // Both guides are switched off, but object 41 only for another player, so one of the two
        // markers must remain.
        _scene.Snapshots.Back.Guides.AddRange([new GuideSnapshot(LevelScene.Uid, 40, false), new GuideSnapshot("someone else", 41, false)]);
        _scene.Publish(
        [
            LevelScene.Entity(1, BattleEntityKind.TeamMember, 0f, 0f),
            LevelScene.Entity(5, BattleEntityKind.GameplayObject, 3f, 0f, configId: 1, instanceId: 40),
            LevelScene.Entity(6, BattleEntityKind.GameplayObject, -3f, 0f, configId: 1, instanceId: 41),
        ]);

        // The front member is drawn as a sprite, so the filled figures are the objects alone.
        Assert.Equal([LevelPalette.ObjectColor], Figures.Where(c => c.Kind == DrawCommandKind.FilledRect).Select(c => c.Color));
    }

    // As the logic thread would fill the buffer: every entity moved a little, the player, an area and a wave tip.
    private void PublishMoved(List<EntitySnapshot> entities, int frame)
    {
        // The buffer may still hold an earlier frame's contents, so it is cleared before it is
        // filled.
        var back = _scene.Snapshots.Back;
        back.Clear();
        back.Tick = 1 + frame;
        foreach (var entity in entities)
        {
            var moved = entity;
            // The shift grows with the frame number, so the view has new positions to work out in
            // each frame.
            moved.Position.X += 0.01f * frame;
            back.Entities.Add(moved);
        }

        back.Players.Add(new PlayerSnapshot(LevelScene.Uid, 1, 0, 9));
        back.Areas.Add(new AreaSnapshot("RescuePoint_1", AreaType.RescuePoint, false, 1));
        back.WaveTips.Add(new WaveTipSnapshot(201, "RescuePoint_1", 1, 3));
        _scene.Snapshots.Publish();
    }

    [Fact]
    public void Nothing_is_drawn_before_the_logic_has_published_a_snapshot_nor_after_the_game_has_stopped()
    {
        // The level is already shown here, but its snapshot exchange has had nothing published.
        _scene.Host.RunFrame();
        Assert.Empty(Drawn);

        _scene.Publish([LevelScene.Entity(1, BattleEntityKind.TeamMember, 0f, 0f)]);
        Assert.NotEmpty(Drawn);

        // Stopping a game forgets its snapshots.
        _scene.Snapshots.Clear();
        _scene.Host.RunFrame();
        Assert.Empty(Drawn);
        // The view must let go of the player as well, not only stop drawing.
        Assert.Null(_scene.View.Player);
    }
}
