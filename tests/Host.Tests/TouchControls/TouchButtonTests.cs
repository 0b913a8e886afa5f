/*
 * Drives a TouchButton through simulated mouse input and checks its aiming, its finger tracking
 * and the events it raises. AimableButton builds the button with its ring and knob and writes each
 * event to _heard as a word plus the button index. Press, MoveTo and Release set the mouse state
 * first and then run one frame, so the button sees one input change per frame.
 */
using Host.TouchControls;
using Host.UI;
using static Host.Tests.UI.UiBuilder;

namespace Host.Tests.TouchControls;

public sealed class TouchButtonTests : EngineTestBase
{
    private static readonly Vector2 Centre = new(640f, 360f);

    private readonly List<string> _heard = [];

    [Fact]
    public void A_plain_aimable_button_keeps_the_knob_within_the_radius_around_the_ring_and_reports_its_index()
    {
        var (button, aimer, knob) = AimableButton();

        Press(Centre + new Vector2(30f, 0f));
        Assert.True(aimer.SceneObject.ActiveSelf && knob.SceneObject.ActiveSelf);
        Assert.Equal(aimer.AnchoredPosition, knob.AnchoredPosition);

        // The ring stays where the template put it; the knob moves from there, at most the radius.
        MoveTo(Centre + new Vector2(30f, -40f));
        // The direction is measured from the button's centre, not from the press 30 pixels to its
        // right. Screen y grows downwards, so the pixel offset (30, -40) becomes (30, 40).
        Assert.Equal(new Vector3(30f, 40f, 0f), button.RawDirection);
        Assert.Equal(new Vector2(30f, 40f), knob.AnchoredPosition - aimer.AnchoredPosition);
        MoveTo(Centre + new Vector2(0f, 300f));
        // A pull of 300 pixels is cut to 100, half the ring's width of 200; AimDirection is the
        // same vector at length 1.
        Assert.Equal(new Vector3(0f, -100f, 0f), button.RawDirection);
        Assert.Equal(new Vector3(0f, -1f, 0f), button.AimDirection);

        Release(Centre + new Vector2(0f, 300f));
        // Letting go fires the skill before the release is reported.
        Assert.Equal(["press 3", "drag 3", "drag 3", "drag 3", "fire 3", "release 3"], _heard);
        Assert.False(aimer.SceneObject.ActiveSelf || knob.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_button_switched_off_while_held_lets_its_finger_go_without_firing_and_takes_the_next_press()
    {
        var (button, aimer, _) = AimableButton();
        Press(Centre);

        button.Enabled = false;
        // Switching off drops the finger at once, without waiting for the mouse button to come up.
        Assert.Equal((false, TouchButton.NoFinger, TouchButtonState.Active), (button.HasFinger, button.FingerId, button.State));
        Assert.Equal(button.RestScale, button.Transform.LocalScale);
        Assert.False(aimer.SceneObject.ActiveSelf);
        // The mouse button must still come up so that the next Press is a new one; the disabled
        // button reports nothing for it.
        Release(Centre);

        button.Enabled = true;
        Press(Centre);
        Release(Centre);
        Assert.Equal(["press 3", "release 3", "press 3", "fire 3", "release 3"], _heard);
    }

    private (TouchButton Button, RectangleTransform Aimer, RectangleTransform Knob) AimableButton()
    {
        var canvas = Canvas("Canvas", 0);
        var holder = Element("Holder", canvas.Transform, size: new Vector2(400f, 400f));
        // The holder stays inactive during the wiring, so the button first becomes active with its
        // index, ring, knob and handlers in place.
        holder.SetActive(false);
        var image = Image("Button", holder.Transform, size: new Vector2(120f, 120f));
        image.Color = Color.Red;
        var aimer = Element("Aimer", holder.Transform, new Vector2(0f, 0f), new Vector2(200f, 200f)).Rect();
        var knob = Element("Knob", holder.Transform, size: new Vector2(40f, 40f)).Rect();
        var button = image.SceneObject.AddComponent<TouchButton>();
        (button.ButtonIndex, button.Aimable, button.Aimer, button.Pointer, button.ButtonImage) = (3, true, aimer, knob, image);
        button.Pressed += i => _heard.Add($"press {i}");
        button.Dragged += i => _heard.Add($"drag {i}");
        button.Released += i => _heard.Add($"release {i}");
        button.SkillActivated += i => _heard.Add($"fire {i}");
        // Listening for cancel makes an unexpected cancellation show up in the compared lists.
        button.SkillCancelled += i => _heard.Add($"cancel {i}");
        holder.SetActive(true);
        return (button, aimer, knob);
    }

    private void Press(Vector2 at)
    {
        Host.Input.MousePosition = at;
        Host.Input.SetMouseButton(MouseButton.Left, true);
        Host.RunFrame();
    }

    private void MoveTo(Vector2 at)
    {
        Host.Input.MousePosition = at;
        Host.RunFrame();
    }

    private void Release(Vector2 at)
    {
        Host.Input.MousePosition = at;
        Host.Input.SetMouseButton(MouseButton.Left, false);
        Host.RunFrame();
    }
}
