/*
 * Checks what a skill button has set up by the time it has woken: its hidden ring, scales,
 * colours, canvas, knob radius and cooldown display. Two tests use the ready-made
 * SkillButtonScene, one of them changing the template first. The last builds a bare panel, where
 * the button has to find its canvas by itself. No finger touches the button here, so what is seen
 * comes from waking alone.
 */
using Game.View;
using Host;
using Host.Testing;
using Host.TouchControls;
using Host.UI;

namespace Game.Tests.View;

[Collection(ProcessStateCollection.Name)]
public sealed class SkillButtonWakingTests
{
    [Fact]
    public void A_ready_button_wakes_with_its_ring_hidden_its_scales_colour_and_knob_radius_taken_and_no_finger()
    {
        using var scene = new SkillButtonScene();
        var button = scene.Button;

        Assert.False(button.Aimer!.SceneObject.ActiveSelf);
        Assert.False(button.Pointer!.SceneObject.ActiveSelf);
        Assert.False(scene.Cancel.ActiveSelf);
        Assert.Same(scene.Canvas.GetComponent<Canvas>(), button.Canvas);
        Assert.Equal(40f, button.PointerRadius);
        // The pressed scale is three quarters of the resting one.
        Assert.Equal((Vector3.One, new Vector3(0.75f, 0.75f, 0.75f)), (button.RestScale, button.PressedScale));
        Assert.Equal(new Color(1f, 0.6f, 0.2f), button.ActiveColor);
        Assert.Equal(button.ActiveColor, button.ButtonImage!.Color);
        Assert.Equal(TouchButtonState.Active, button.State);
        // The middle of these bounds is (1080, 520), the point at which a press on the button is
        // aimed.
        Assert.Equal(new Rect(1000f, 440f, 160f, 160f), button.ScreenBounds);
        Assert.Equal((false, -99, true), (button.HasFinger, button.FingerId, button.DebugLog));

        // A ready button leaves its cooldown display as the template has it.
        Assert.True(scene.Fill.ActiveObj!.ActiveSelf);
        Assert.False(scene.Fill.ImageSlider!.SceneObject.ActiveSelf);
        Assert.False(scene.Fill.MaskObj!.ActiveSelf);
    }

    [Fact]
    public void A_button_that_wakes_not_ready_shows_its_empty_cooldown_image_and_mask_at_once()
    {
        // The template is changed before the button wakes, so the button starts out not ready
        // instead of being switched later.
        using var scene = new SkillButtonScene(template => template.IsActive = false);
        var button = scene.Button;

        Assert.Equal(TouchButtonState.Inactive, button.State);
        Assert.Equal(button.InactiveColor, button.ButtonImage!.Color);
        // The image already shows the inactive colour, so the active one must have been taken from
        // it before the tint was applied. Taken afterwards, it would be lost and the button could
        // not get its colour back.
        Assert.Equal(new Color(1f, 0.6f, 0.2f), button.ActiveColor);
        Assert.True(scene.Fill.ImageSlider!.SceneObject.ActiveSelf);
        Assert.Equal(0f, scene.Fill.ImageSlider.FillAmount);
        Assert.False(scene.Fill.ActiveObj!.ActiveSelf);
        Assert.True(scene.Fill.MaskObj!.ActiveSelf);
    }

    [Fact]
    public void Without_a_canvas_set_the_button_takes_its_parents_and_the_knob_radius_follows_the_scale_factor()
    {
        using var host = new HeadlessEngine();
        var root = new SceneObject("Panel");
        // The panel stays inactive while it is put together, so the button does not wake before
        // its knob, scaler and aimable flag are set.
        root.SetActive(false);
        root.AddComponent<RectangleTransform>();
        var canvas = root.AddComponent<Canvas>();
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.ScaleFactor = 2f;
        var buttonObject = new SceneObject("Button", root.Transform);
        buttonObject.AddComponent<RectangleTransform>();
        var knob = new SceneObject("Knob", root.Transform).AddComponent<RectangleTransform>();
        knob.SizeBeyondAnchors = new Vector2(60f, 60f);
        var button = buttonObject.AddComponent<SkillButton>();
        (button.Pointer, button.Scaler, button.Aimable) = (knob, scaler, true);

        // This wakes the button, which reads the fields set above; the canvas was left unset on
        // purpose to make it look at its parents.
        root.SetActive(true);

        Assert.Same(canvas, button.Canvas);
        // Half of the knob's width of 60 is 30, and the scale factor of 2 makes it 60.
        Assert.Equal(60f, button.PointerRadius);
        Assert.False(knob.SceneObject.ActiveSelf);
    }
}
