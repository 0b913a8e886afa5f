using Game.Battle;
using Game.View;
using Host.Drawing;

namespace Game.Tests.View;

/// <summary>The sample level run by its logic, ticked by hand, and drawn by the view from what the logic publishes.</summary>
[Collection(ProcessStateCollection.Name)]
public sealed class SampleLevelViewTests : IDisposable
{
    private readonly LevelScene _scene = new();

    public SampleLevelViewTests()
    {
        _scene.Camera.PixelsPerUnit = 20f;
        _scene.StartSampleLevel();
    }

    public void Dispose() => _scene.Dispose();

    private IEnumerable<DrawCommand> Markers(Host.Color color) =>
        _scene.Host.Backend.Commands.Where(c => c.Kind == DrawCommandKind.FilledRect && c.Color == color);

    [Fact]
    public void Placed_objects_shown_at_start_are_drawn_and_those_hidden_on_init_are_not()
    {
        _scene.RunLogic(0.1);
        var snapshot = _scene.View.Snapshot!;
        var projection = _scene.Camera.Projection;

        // The iron gate (65) and the rescue zone (69) start hidden: the logic publishes them, the view skips them.
        var hidden = snapshot.Entities.Where(e => e.Kind == BattleEntityKind.GameplayObject && e.InstanceId is 65 or 69).ToList();
        Assert.Equal(2, hidden.Count);
        Assert.All(hidden, e => Assert.False(e.Visible));
        var gate = projection.WorldToScreen(hidden.Single(e => e.InstanceId == 65).Position);
        Assert.DoesNotContain(_scene.Host.Backend.Commands, c => c.Kind == DrawCommandKind.FilledRect && c.Color.A == 1f && c.Area.Contains(gate));

        var shown = snapshot.Entities.Where(e => e.Kind == BattleEntityKind.GameplayObject && e.Visible && e.ConfigId != 0).ToList();
        Assert.InRange(Markers(LevelPalette.ObjectColor).Count(), Math.Max(1, shown.Count(e => Inside(e.Position))), shown.Count);
        Assert.Contains(_scene.Host.Backend.Commands, c => c.Kind == DrawCommandKind.Image && ((Host.Assets.Sprite)c.Resource!).Name == "guide_sign");
    }

    [Fact]
    public void The_first_waves_enemies_appear_as_markers_once_its_start_time_has_passed()
    {
        _scene.RunLogic(1.5);
        Assert.Empty(Markers(LevelPalette.EnemyColor));

        _scene.RunLogic(1.5);
        var enemies = _scene.View.Snapshot!.Entities.Where(e => e.Kind == BattleEntityKind.Enemy && e.Visible).ToList();
        Assert.InRange(Markers(LevelPalette.EnemyColor).Count(), Math.Max(1, enemies.Count(e => Inside(e.Position))), enemies.Count);
    }

    // Well inside the screen at 20 pixels a unit round the player at the origin, markers and all.
    private static bool Inside(System.Numerics.Vector3 position) => Math.Abs(position.X) < 30f && Math.Abs(position.Z) < 16f;
}
