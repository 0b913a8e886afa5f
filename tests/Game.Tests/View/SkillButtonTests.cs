/*
 * Drives a skill button with simulated presses, moves and releases and checks its aiming ring, its
 * knob, its directions and the events its logic hears. xUnit builds a new instance of the class
 * for each test and disposes it afterwards, so no test sees the scene of another. Screen points
 * have y running down, while the button's own positions and directions have y running up, so
 * expected vertical values change sign. A press has to come first, because it fixes the centre of
 * the ring from which later moves are measured. The remaining tests switch readiness, by hand or
 * through the logic's recharge, and measure what a drag allocates.
 */
using Game.View;
using Host;
using Host.Rendering;
using Host.TouchControls;
using Host.UI;

namespace Game.Tests.View;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel with one another, which matters
/// where tests share process-wide state.
/// </summary>
[Collection(ProcessStateCollection.Name)]
public sealed class SkillButtonTests : IDisposable
{
    /// <summary>
    /// The middle of the button on the screen, (1080, 520). In the button's own space this is (-80,
    /// 80), since the origin of that space lies at the screen point (1160, 600).
    /// </summary>
    private static readonly Vector2 Centre = SkillButtonScene.SlotCentre;

    private readonly SkillButtonScene _scene = new();

    private SkillButton Button => _scene.Button;

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_press_puts_the_ring_under_the_finger_shows_it_with_the_knob_at_its_centre_and_shrinks_the_button()
    {
        _scene.Press(Centre + new Vector2(20f, 10f));

        var button = Button;
        // Across, 1080 + 20 - 1160 = -60; up, 600 - (520 + 10) = 70.
        Assert.Equal(new Vector2(-60f, 70f), button.Aimer!.AnchoredPosition);
        Assert.Equal(Centre + new Vector2(20f, 10f), _scene.ScreenPoint(button.Aimer));
        Assert.Equal(button.Aimer.AnchoredPosition, button.Pointer!.AnchoredPosition);
        Assert.True(button.Aimer.SceneObject.ActiveSelf && button.Pointer.SceneObject.ActiveSelf && _scene.Cancel.ActiveSelf);
        Assert.Equal(TouchButtonState.Pressed, button.State);
        Assert.Equal(button.PressedScale, button.Transform.LocalScale);
        // The press of the left button comes with the id -1; a button that no finger holds has -99
        // instead.
        Assert.Equal((true, -1), (button.HasFinger, button.FingerId));
        Assert.Equal(["press 0"], _scene.Logic.Heard);
    }

    [Fact]
    public void A_press_whose_point_cannot_be_converted_puts_the_ring_at_the_origin_of_the_button_space()
    {
        // A canvas seen through a camera that looks away from the button's plane: no ray through it meets the plane.
        var view = new SceneObject("AwayCamera");
        view.Transform.Position = new Vector3(0f, 0f, 10f);
        var away = new SceneObject("AwayCanvas");
        away.AddComponent<RectangleTransform>();
        var canvas = away.AddComponent<Canvas>();
        (canvas.RenderMode, canvas.WorldCamera) = (CanvasRenderMode.Camera, view.AddComponent<Camera>());
        Button.Canvas = canvas;

        _scene.Press(Centre);

        // A failed conversion yields zero instead of dropping the press, so the logic still hears
        // it. Zero is the origin of the button's space, a corner of the slot and not its middle.
        Assert.Equal(Vector2.Zero, Button.Aimer!.AnchoredPosition);
        Assert.Equal(new Vector2(1160f, 600f), _scene.ScreenPoint(Button.Aimer));
        Assert.Equal(["press 0"], _scene.Logic.Heard);
    }

    /// <summary>
    /// The columns are the move on the screen, the raw offset, the knob's offset from the ring and
    /// the aim direction. With a ring radius of 150 and a knob radius of 40, the inner circle has a
    /// radius of 110.
    /// </summary>
    public static TheoryData<Vector2, Vector3, Vector2, Vector3> Drags => new()
    {
        // Three ring radii to the left: the offset stops at the radius, the knob at radius - knob radius.
        { new Vector2(-450f, 0f), new Vector3(-150f, 0f, 0f), new Vector2(-110f, 0f), new Vector3(-1f, 0f, 0f) },
        { new Vector2(0f, -450f), new Vector3(0f, 150f, 0f), new Vector2(0f, 110f), new Vector3(0f, 1f, 0f) },

        // Inside the inner circle the knob sits under the finger.
        { new Vector2(-50f, 30f), new Vector3(-50f, -30f, 0f), new Vector2(-50f, -30f), new Vector3(-50f, -30f, 0f).Normalized },

        // Past the inner circle but inside the ring: the offset is the finger's, the knob stops at the inner circle.
        { new Vector2(0f, 130f), new Vector3(0f, -130f, 0f), new Vector2(0f, -110f), new Vector3(0f, -1f, 0f) },

        // Inside the dead zone (a tenth of the radius) there is no direction.
        { new Vector2(12f, 0f), new Vector3(12f, 0f, 0f), new Vector2(12f, 0f), Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void Dragging_moves_the_knob_towards_the_finger_without_leaving_the_ring(Vector2 screenMove, Vector3 raw, Vector2 knob, Vector3 direction)
    {
        _scene.Press(Centre);
        _scene.MoveTo(Centre + screenMove);

        var button = Button;
        var aimer = button.Aimer!.AnchoredPosition;
        Assert.Equal(raw, button.RawDirection);
        Assert.Equal(knob, button.Pointer!.AnchoredPosition - aimer);
        Assert.True(Vector3.Approximately(direction, button.AimDirection), $"{button.AimDirection}");
        // The finger's position is in the button's space and is not limited to the ring: a move of
        // (-450, 0) from the ring at (-80, 80) gives (-530, 80).
        Assert.Equal(new Vector3(aimer.X + (screenMove.X), aimer.Y - screenMove.Y, 0f), button.FingerPosition);
        // The single move is heard as two drags.
        Assert.Equal(["press 0", "drag 0", "drag 0"], _scene.Logic.Heard);
        // The two offsets are equal only where the knob is not held back, as for (-50, 30) and
        // (12, 0). Only then does it have to lie exactly under the finger.
        if (raw == (Vector3)knob)
        {
            Assert.Equal(Centre + screenMove, _scene.ScreenPoint(button.Pointer));
        }
    }

    [Fact]
    public void A_diagonal_drag_far_outside_keeps_the_offset_at_the_radius_in_the_fingers_direction()
    {
        _scene.Press(Centre);
        // This move is 500 long, so the offset shrinks by 150 / 500 and, with the vertical flip,
        // becomes (-90, 120). Its direction is (-0.6, 0.8).
        _scene.MoveTo(Centre + new Vector2(-300f, -400f));

        var button = Button;
        // Lengths are compared to three decimals, since scaling and the square root can round.
        Assert.Equal(150f, button.RawDirection.Magnitude, 3);
        Assert.True(Vector3.Approximately(new Vector3(-0.6f, 0.8f, 0f), button.AimDirection));
        Assert.Equal(110f, (button.Pointer!.AnchoredPosition - button.Aimer!.AnchoredPosition).Magnitude, 3);
    }

    [Fact]
    public void A_knob_wider_than_the_ring_stays_at_the_centre_instead_of_flipping_to_the_other_side()
    {
        // With a knob radius of 40 the inner circle would come to 30 - 40 = -10, and a negative
        // limit would send the knob right while the finger goes left. The limit therefore has to
        // stop at zero.
        Button.AimerRadius = 30f;
        _scene.Press(Centre);
        _scene.MoveTo(Centre + new Vector2(-100f, 0f));

        Assert.Equal(new Vector3(-30f, 0f, 0f), Button.RawDirection);
        Assert.Equal(Button.Aimer!.AnchoredPosition, Button.Pointer!.AnchoredPosition);
    }

    [Fact]
    public void Releasing_fires_the_skill_or_calls_it_off_over_the_cancel_area_and_puts_the_button_back_at_rest()
    {
        _scene.Press(Centre);
        _scene.MoveTo(Centre + new Vector2(-100f, 0f));
        _scene.Release(Centre + new Vector2(-100f, 0f));

        var button = Button;
        // The skill fires before the release is reported, so a listener hears the outcome while it
        // still counts the finger as down.
        Assert.Equal(["press 0", "drag 0", "drag 0", "activate 0", "release 0"], _scene.Logic.Heard);
        Assert.Equal((TouchButtonState.Active, false, -99), (button.State, button.HasFinger, button.FingerId));
        Assert.Equal(button.RestScale, button.Transform.LocalScale);
        Assert.False(button.Aimer!.SceneObject.ActiveSelf || button.Pointer!.SceneObject.ActiveSelf || _scene.Cancel.ActiveSelf);
        // Once the release is over there is no aim left to read from the button.
        Assert.Equal((Vector3.Zero, Vector3.Zero), (button.RawDirection, button.AimDirection));

        // The cancel area is 160 x 90 at 40 pixels from the top-right corner of the screen.
        _scene.Logic.Heard.Clear();
        _scene.Press(Centre);
        // On a screen 1280 wide the area runs from 1080 to 1240 across and from 40 to 130 down, so
        // this point lies inside it.
        _scene.MoveTo(new Vector2(1160f, 80f));
        _scene.Release(new Vector2(1160f, 80f));
        // The cancel takes the place of the activation; the release follows either way.
        Assert.Equal(["press 0", "drag 0", "drag 0", "cancel 0", "release 0"], _scene.Logic.Heard);
        Assert.False(_scene.Cancel.ActiveSelf);
    }

    [Fact]
    public void A_second_finger_on_a_held_button_moves_nothing_and_its_release_lets_nothing_go()
    {
        _scene.Press(Centre);
        // Closer than the drag threshold, so the first finger does not drag with the shared mouse position.
        _scene.Press(Centre + new Vector2(5f, 5f), MouseButton.Right);
        _scene.Release(Centre + new Vector2(5f, 5f), MouseButton.Right);

        var button = Button;
        // Had the second press been taken, the ring would have moved to (-75, 75).
        Assert.Equal(new Vector2(-80f, 80f), button.Aimer!.AnchoredPosition);
        Assert.Equal((TouchButtonState.Pressed, -1), (button.State, button.FingerId));
        // The other finger's release adds neither an activation nor a release, so the first
        // finger's aim goes on.
        Assert.Equal(["press 0"], _scene.Logic.Heard);
    }

    [Fact]
    public void A_button_that_is_not_ready_reports_its_finger_but_fires_nothing_and_shows_no_ring()
    {
        Button.SetActiveState(false);

        _scene.Press(Centre);
        Assert.Equal(TouchButtonState.Inactive, Button.State);
        Assert.Equal(Button.RestScale, Button.Transform.LocalScale);
        Assert.False(Button.Aimer!.SceneObject.ActiveSelf);
        _scene.MoveTo(Centre + new Vector2(-60f, 0f));
        _scene.Release(Centre + new Vector2(-60f, 0f));

        // There is neither an activation nor a cancel, yet the press still gets its matching
        // release, so the logic sees the finger come and go.
        Assert.Equal(["press 0", "drag 0", "drag 0", "release 0"], _scene.Logic.Heard);
    }

    [Fact]
    public void SetActiveState_switches_the_button_and_its_cooldown_display_only_on_a_change()
    {
        var button = Button;
        var fill = _scene.Fill;
        // Neither switch writes 0.6, so the value shows which of them touches the fill: turning
        // inactive resets it to 0, turning active leaves it alone.
        fill.ImageSlider!.FillAmount = 0.6f;

        button.SetActiveState(false);
        Assert.Equal((TouchButtonState.Inactive, button.InactiveColor), (button.State, button.ButtonImage!.Color));
        // While inactive, the cooldown image and the mask show and the active object is hidden.
        // Turning active reverses all three.
        Assert.Equal((0f, true, false, true), (fill.ImageSlider.FillAmount, fill.ImageSlider.SceneObject.ActiveSelf, fill.ActiveObj!.ActiveSelf, fill.MaskObj!.ActiveSelf));

        // Set again because the switch above emptied it.
        fill.ImageSlider.FillAmount = 0.6f;
        button.SetActiveState(true);
        Assert.Equal((TouchButtonState.Active, button.ActiveColor), (button.State, button.ButtonImage.Color));
        Assert.Equal((0.6f, false, true, false), (fill.ImageSlider.FillAmount, fill.ImageSlider.SceneObject.ActiveSelf, fill.ActiveObj.ActiveSelf, fill.MaskObj.ActiveSelf));

        // The same state again switches nothing: what was changed by hand since stays as it is.
        fill.ActiveObj.SetActive(false);
        button.ButtonImage.Color = Color.Red;
        button.SetActiveState(true);
        Assert.False(fill.ActiveObj.ActiveSelf);
        Assert.Equal(Color.Red, button.ButtonImage.Color);
    }

    [Fact]
    public void The_logic_fills_the_cooldown_image_while_the_skill_recharges_and_fills_it_up_and_readies_the_button_when_it_is_done()
    {
        var fill = _scene.Fill;

        // The arguments are the time left and the whole recharge time, so the fill is 1 - 3 / 4 =
        // 0.25. The call also turns the button, ready until now, inactive.
        _scene.Logic.UpdateRecharge(3f, 4f);
        Assert.Equal((TouchButtonState.Inactive, 0.25f, true), (Button.State, fill.ImageSlider!.FillAmount, fill.MaskObj!.ActiveSelf));
        _scene.Logic.UpdateRecharge(1f, 4f);
        Assert.Equal((TouchButtonState.Inactive, 0.75f), (Button.State, fill.ImageSlider.FillAmount));
        // With no time left the fill is 1 - 0 / 4 = 1, and the same call makes the button ready
        // again.
        _scene.Logic.UpdateRecharge(0f, 4f);
        Assert.Equal((TouchButtonState.Active, 1f, false, true), (Button.State, fill.ImageSlider.FillAmount, fill.MaskObj.ActiveSelf, fill.ActiveObj!.ActiveSelf));

        // A logic let go of hears nothing more.
        _scene.Logic.Dispose();
        _scene.Press(Centre);
        _scene.Release(Centre);
        Assert.Empty(_scene.Logic.Heard);
    }

    [Fact]
    public void Aiming_allocates_nothing_after_warm_up()
    {
        // Heard would grow with the drags and spoil the count, so the logic is let go before
        // anything is measured.
        _scene.Logic.Dispose();
        _scene.Press(Centre);
        // The id -1 is the one the press above left on the button.
        var pointer = new PointerEvent(Centre + new Vector2(-200f, 50f), new Vector2(-1f, 0f), -1, PointerButton.Left);
        // First calls can allocate while their code is compiled, so a few run unmeasured.
        for (var i = 0; i < 8; i++)
        {
            Button.OnDragMoved(pointer);
        }

        // This counter covers the current thread alone, so work on other threads does not disturb
        // the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            // The horizontal offset runs from -200 to -101, which takes the finger from outside
            // the ring radius of 150 to inside it, so both cases are measured. The copied event is
            // part of the measurement too.
            Button.OnDragMoved(pointer with { Position = pointer.Position + new Vector2(i, 0f) });
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
