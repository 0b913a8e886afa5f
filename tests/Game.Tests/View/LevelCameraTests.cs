/*
 * Checks how the level's camera maps the world to the screen, follows the front member and zooms.
 * Each test moves or zooms the LevelScene's camera directly, publishes a snapshot for it to
 * follow, or sends it messages and wheel input, then reads its centre and scale. Frame counts
 * matter here: publishing already runs one frame, and queued messages are heard only when a later
 * frame runs.
 */
using Game.Battle;
using Game.View;
using Host;
using Numerics = System.Numerics;

namespace Game.Tests.View;

[Collection(ProcessStateCollection.Name)]
public sealed class LevelCameraTests : IDisposable
{
    private readonly LevelScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void The_engine_camera_looks_straight_down_and_puts_world_points_where_the_projection_does()
    {
        _scene.Camera.PixelsPerUnit = 20f;
        // Away from the origin, so a camera or projection that ignored its centre would be caught.
        _scene.Camera.MoveTo(10f, 5f);
        var camera = _scene.Camera.Camera!;
        var projection = _scene.Camera.Projection;

        // At 20 pixels a unit these fall on the screen at (640, 360), (700, 500) and (40, 20): the
        // centre, a point below it and one near the top left corner.
        foreach (var world in new[] { new Numerics.Vector3(10f, 0f, 5f), new Numerics.Vector3(13f, 0f, -2f), new Numerics.Vector3(-20f, 0f, 22f) })
        {
            var seen = camera.WorldToScreenPoint(new Vector3(world.X, world.Y, world.Z));
            var expected = projection.WorldToScreen(world);
            Assert.True(MathF.Abs(seen.X - expected.X) < 1e-2f && MathF.Abs(seen.Y - expected.Y) < 1e-2f, $"{world}: camera {seen}, projection {expected}");
        }
    }

    [Fact]
    public void The_camera_jumps_to_the_front_member_first_then_eases_after_it_as_it_moves()
    {
        _scene.Publish([LevelScene.Entity(1, BattleEntityKind.TeamMember, 4f, 2f)]);
        Assert.Equal((4f, 2f), (_scene.Camera.CentreX, _scene.Camera.CentreZ));

        // Moved 10 along x: after one second at sharpness 6 the view has e^-6 of the way left to go.
        _scene.Publish([LevelScene.Entity(1, BattleEntityKind.TeamMember, 14f, 2f)]);
        // Publish has already run one frame of the easing, so that frame is taken off to make one
        // second in all.
        _scene.Host.RunFor(1.0 - _scene.Host.FrameSeconds);
        Assert.Equal(14f - (10f * MathF.Exp(-6f)), _scene.Camera.CentreX, 2);
        Assert.Equal(2f, _scene.Camera.CentreZ);
    }

    [Fact]
    public void Only_the_local_players_front_member_is_followed()
    {
        // The snapshot still names its player "test", so the view finds no player of its own and
        // the camera stays at the origin.
        _scene.View.PlayerUid = "someone else";
        _scene.Publish([LevelScene.Entity(1, BattleEntityKind.TeamMember, 4f, 2f)]);

        Assert.Equal((0f, 0f), (_scene.Camera.CentreX, _scene.Camera.CentreZ));
    }

    [Fact]
    public void Zoom_steps_by_its_factor_and_stops_at_its_bounds()
    {
        _scene.Camera.PixelsPerUnit = 20f;
        _scene.Zoom.ZoomIn();
        // A step multiplies or divides by 1.25, so 20 becomes 25 and comes back to 20.
        Assert.Equal(25f, _scene.Camera.PixelsPerUnit);
        _scene.Zoom.ZoomOut();
        Assert.Equal(20f, _scene.Camera.PixelsPerUnit);

        for (int i = 0; i < 20; i++)
        {
            _scene.Zoom.ZoomIn();
        }

        Assert.Equal(_scene.Zoom.MaxPixelsPerUnit, _scene.Camera.PixelsPerUnit);
        // These start from the upper bound and have the whole range to cross, hence more steps
        // than on the way in.
        for (int i = 0; i < 40; i++)
        {
            _scene.Zoom.ZoomOut();
        }

        Assert.Equal(_scene.Zoom.MinPixelsPerUnit, _scene.Camera.PixelsPerUnit);
        _scene.Host.RunFrame();
        // The orthographic size is half the screen's height in world units: 360 pixels divided by
        // the pixels per unit.
        Assert.Equal(_scene.Host.Engine.ScreenHeight / 2f / _scene.Zoom.MinPixelsPerUnit, _scene.Camera.Camera!.OrthographicSize, 3);
    }

    [Fact]
    public void The_zoom_answers_the_untyped_zoom_messages_and_the_wheel_sends_them_unless_the_debug_panel_has_it()
    {
        _scene.Camera.PixelsPerUnit = 20f;
        _scene.Messages.FireNow(CameraZoom.MsgOnZoomIn, null);
        Assert.Equal(25f, _scene.Camera.PixelsPerUnit);
        // Fire only queues the message, so unlike FireNow it needs the next frame; the value it
        // carries makes no difference.
        _scene.Messages.Fire(CameraZoom.MsgOnZoomOut, (object?)"any value");
        _scene.Host.RunFrame();
        Assert.Equal(20f, _scene.Camera.PixelsPerUnit);

        // The wheel's message is queued in one frame and heard in the next.
        _scene.Host.Input.MouseWheel = 1f;
        _scene.Host.RunFrames(2);
        Assert.Equal(25f, _scene.Camera.PixelsPerUnit);

        _scene.Host.Engine.DebugPanel.Show(Host.DebugPanel.DebugPanelTab.Console);
        _scene.Host.Input.MouseWheel = -1f;
        _scene.Host.RunFrames(2);
        // Had the wheel got through, the scale would be back at 20 after these two frames.
        Assert.Equal(25f, _scene.Camera.PixelsPerUnit);
    }
}
