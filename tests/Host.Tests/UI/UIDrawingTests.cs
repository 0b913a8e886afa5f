/*
 * Checks the draw commands that a frame leaves in the backend for images and labels. Each test
 * builds a canvas with UiBuilder, runs frames and compares the recorded commands with numbers
 * worked out by hand for a 1280 x 720 screen. The last test instead warms up a large canvas with a
 * drag in progress and measures the bytes allocated by further frames, with Receiver counting the
 * drags to show that input was handled too.
 */
using Host.Assets;
using Host.Drawing;
using Host.UI;
using static Host.Tests.UI.UiBuilder;

namespace Host.Tests.UI;

public sealed class UIDrawingTests : EngineTestBase
{
    // A 100 x 100 image in the middle of the 1280 x 720 screen covers (590, 310) to (690, 410).
    [Theory]
    [InlineData(ImageType.Filled, FillMethod.Horizontal, FillOrigin.Start, 0.25f, 590f, 310f, 25f, 100f, 0f, 0f, 16f, 32f)]
    [InlineData(ImageType.Filled, FillMethod.Horizontal, FillOrigin.End, 0.25f, 665f, 310f, 25f, 100f, 48f, 0f, 16f, 32f)]
    [InlineData(ImageType.Filled, FillMethod.Vertical, FillOrigin.Start, 0.25f, 590f, 385f, 100f, 25f, 0f, 24f, 64f, 8f)]
    [InlineData(ImageType.Filled, FillMethod.Vertical, FillOrigin.End, 0.5f, 590f, 310f, 100f, 50f, 0f, 0f, 64f, 16f)]
    [InlineData(ImageType.Filled, FillMethod.Horizontal, FillOrigin.Start, 3f, 590f, 310f, 100f, 100f, 0f, 0f, 64f, 32f)]
    [InlineData(ImageType.Simple, FillMethod.Horizontal, FillOrigin.Start, 0.25f, 590f, 310f, 100f, 100f, 0f, 0f, 64f, 32f)]
    public void A_filled_image_crops_both_its_area_and_its_sprite_by_the_fill_amount(
        ImageType type, FillMethod method, FillOrigin origin, float amount,
        float x, float y, float w, float h, float sx, float sy, float sw, float sh)
    {
        // The sprite is 64 x 32, so a horizontal fill of 0.25 takes 16 sprite pixels and 25 screen
        // pixels. From the End origin the crop starts at 590 + 75 = 665 on screen and 48 in the
        // sprite. A vertical Start fill keeps the bottom quarter: 310 + 75 = 385 and 24. An amount
        // of 3 counts as full, and a Simple image ignores the amount.
        var sprite = new Sprite("bar", "bar.png", [], 64, 32);
        var image = Image("Bar", Canvas("Canvas", 0).Transform);
        image.Sprite = sprite;
        image.Type = type;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        image.Color = Color.Yellow;

        Host.RunFrame();

        var command = Assert.Single(Host.Backend.Commands);
        Assert.Equal(DrawCommandKind.Image, command.Kind);
        Assert.Same(sprite, command.Resource);
        Assert.Equal(Color.Yellow, command.Color);
        Assert.Equal(new Rect(x, y, w, h), command.Area);
        Assert.Equal(new Rect(sx, sy, sw, sh), command.Source);
    }

    [Fact]
    public void Empty_fills_clear_colours_and_inactive_or_disabled_graphics_draw_nothing()
    {
        var canvas = Canvas("Canvas", 0);
        var empty = Image("Empty", canvas.Transform);
        // The amount only matters for a Filled image, so the type has to be set for 0 to mean an
        // empty one.
        empty.Type = ImageType.Filled;
        empty.FillAmount = 0f;
        Image("Clear", canvas.Transform).Color = Color.Clear;
        Image("Disabled", canvas.Transform).Enabled = false;
        Image("Hidden", canvas.Transform).SceneObject.SetActive(false);
        // Up is positive in the layout but downward on the screen: the centre moves from y 360 to
        // 260, which puts the top edge at 210.
        Image("Shown", canvas.Transform, new Vector2(0f, 100f)).Color = Color.Green;

        Host.RunFrame();

        var command = Assert.Single(Host.Backend.Commands);
        Assert.Equal(DrawCommand.FilledRect(new Rect(590f, 210f, 100f, 100f), Color.Green), command);
    }

    [Theory]
    [InlineData(TextAlignment.UpperLeft, 0f, 0f)]
    [InlineData(TextAlignment.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAlignment.LowerRight, 1f, 1f)]
    [InlineData(TextAlignment.UpperRight, 1f, 0f)]
    public void A_label_hands_its_own_text_with_its_box_alignment_and_scaled_size_to_the_backend(TextAlignment alignment, float ax, float ay)
    {
        var canvas = Canvas("Canvas", 0);
        // A factor of 2 doubles the box from 200 x 40 to 400 x 80 around the screen centre (640,
        // 360), giving the corner (440, 320), and doubles the font size from 20 to 40.
        canvas.SceneObject.AddComponent<CanvasScaler>().ScaleFactor = 2f;
        var font = new Font("cjk", "cjk.ttf", []);
        var label = Element("Cooldown", canvas.Transform, size: new Vector2(200f, 40f)).AddComponent<Label>();
        label.Text = "技能冷却中 3s";
        label.FontSize = 20;
        label.Font = font;
        label.Alignment = alignment;

        Host.RunFrame();

        var command = Assert.Single(Host.Backend.Commands);
        Assert.Equal(DrawCommandKind.TextBox, command.Kind);
        // Compares references, so a label that built a new string for the backend would fail even
        // with equal text.
        Assert.Same(label.Text, command.Text);
        Assert.Same(font, command.Resource);
        Assert.Equal(40f, command.Size);
        Assert.Equal(new Rect(440f, 320f, 400f, 80f), command.Area);
        // The alignment travels in To as fractions of the box, with 0, 0 at the upper left and 1,
        // 1 at the lower right.
        Assert.Equal(new Vector2(ax, ay), command.To);
    }

    [Fact]
    public void Drawing_a_canvas_of_500_images_and_100_labels_allocates_nothing_once_warm()
    {
        var canvas = Canvas("Canvas", 0);
        canvas.SceneObject.AddComponent<CanvasScaler>().ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        var sprite = new Sprite("icon", "icon.png", [], 32, 32);
        for (var row = 0; row < 10; row++)
        {
            var panel = Element($"Row{row}", canvas.Transform, new Vector2(0f, (row * 60f) - 300f), new Vector2(1200f, 50f));
            for (var i = 0; i < 50; i++)
            {
                var image = Image($"Icon{i}", panel.Transform, new Vector2((i * 24f) - 600f, 0f), new Vector2(20f, 20f));
                image.Sprite = sprite;
                // Alternating types send half of the icons through the cropping path. The amount
                // of 0.5 is above zero, so these still draw and count towards the total.
                image.Type = i % 2 == 0 ? ImageType.Simple : ImageType.Filled;
                image.FillAmount = 0.5f;
            }

            for (var i = 0; i < 10; i++)
            {
                var label = Element($"Text{i}", panel.Transform, new Vector2((i * 120f) - 600f, 0f), new Vector2(100f, 20f)).AddComponent<Label>();
                label.Text = $"第{i}行";
            }
        }

        // Added last under the canvas, the handle lies above the icons that share the screen
        // centre, so the press at (640, 360) lands on it.
        var dragged = Receiver.On(Image("Handle", canvas.Transform, size: new Vector2(40f, 40f)).SceneObject);
        Host.Input.MousePosition = new Vector2(640f, 360f);
        Host.Input.SetMouseButton(MouseButton.Left, true);

        // Past the runtime's 30 calls before it recompiles a method: reaching them in the measured frames allocates.
        Host.RunFrames(40);

        // Counts this thread only, so allocations made by other threads do not disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            // Starts 20 pixels from the press point and moves one pixel each frame, so every
            // measured frame brings one drag. The pointer stays still during the warm-up, which
            // therefore adds none to the 20 expected.
            Host.Input.MousePosition = new Vector2(660f + i, 360f);
            Host.RunFrame();
        }

        // Read before the assertions, whose own allocations would otherwise be counted.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // 10 rows of 50 icons and 10 labels make 600 commands, and the handle makes one more. This
        // shows that the frames without allocations still drew everything.
        Assert.Equal(601, Host.Backend.Commands.Count);
        Assert.Equal(20, dragged.Drags);
    }

    private sealed class Receiver : ScriptComponent, IDragReceiver
    {
        public int Drags { get; private set; }

        public static Receiver On(SceneObject sceneObject) => sceneObject.AddComponent<Receiver>();

        public void OnDragMoved(PointerEvent pointer) => Drags++;
    }
}
