/*
 * Checks which object hears a pointer event, and in what order presses, releases, clicks and drags
 * arrive. Press, MoveTo and Release change the simulated mouse and run one frame, in which the UI
 * finds the target and calls its receivers. EventReceiver records each call twice: in its own Seen
 * list with the pointer data, and in the shared Journal, which shows the order across objects. The
 * tests compare these records with the expected sequence.
 */
using Host.UI;
using static Host.Tests.UI.UiBuilder;

namespace Host.Tests.UI;

public sealed class PointerRoutingTests : EngineTestBase
{
    private static readonly Vector2 Centre = new(640f, 360f);

    [Fact]
    public void A_press_goes_to_the_topmost_raycast_target_in_canvas_sorting_order()
    {
        // The upper canvas is created first, so only its sorting order can put Front on top.
        var upper = Canvas("Upper", 5);
        var front = Receiver(Image("Front", upper.Transform));
        var lower = Canvas("Lower", 1);
        var back = Receiver(Image("Back", lower.Transform));
        var sibling = Receiver(Image("LaterSibling", lower.Transform));

        Press(Centre);
        Release(Centre);
        Assert.Equal(["Front down", "Front up", "Front click"], Journal.Events);

        // Past graphics that are no raycast targets, the next one below in drawing order.
        Journal.Clear();
        ((Image)front.SceneObject.GetComponent<Graphic>()!).RaycastTarget = false;
        Press(Centre);
        // Both images on the lower canvas cover the point; the later sibling draws over Back and
        // takes the press alone.
        Assert.Equal(["LaterSibling down"], Journal.Events);
        Assert.Empty(back.Seen);

        // Nothing under the pointer: nobody hears it.
        Release(Centre);
        // The release above is still heard by LaterSibling, so the journal is cleared after it.
        Journal.Clear();
        Press(new Vector2(10f, 10f));
        Release(new Vector2(10f, 10f));
        Assert.Empty(Journal.Events);
    }

    [Fact]
    public void A_graphic_without_receivers_passes_its_events_to_the_nearest_object_above_that_has_them()
    {
        var canvas = Canvas("Canvas", 0);
        // Button has receivers but no graphic of its own; the pointer hits the icon, and the
        // events climb to its parent.
        var button = Element("Button", canvas.Transform);
        Receiver(button);
        Image("Icon", button.Transform, size: new Vector2(20f, 20f));

        Press(Centre);
        Release(Centre);

        Assert.Equal(["Button down", "Button up", "Button click"], Journal.Events);
    }

    [Fact]
    public void Dragging_past_the_threshold_begins_a_drag_that_follows_the_pointer_and_ends_with_no_click()
    {
        var canvas = Canvas("Canvas", 0);
        var handle = Receiver(Image("Handle", canvas.Transform));

        Press(Centre);
        // Five pixels from the press is still within the threshold; the next move, 20 pixels away,
        // is past it.
        MoveTo(new Vector2(645f, 360f));
        MoveTo(new Vector2(660f, 360f));
        MoveTo(new Vector2(700f, 380f));
        // A frame in which the pointer stands still must add no drag event.
        Host.RunFrame();
        Release(new Vector2(700f, 380f));

        // The move that crosses the threshold sends begin-drag and a first drag in the same frame.
        // On release, up comes before end-drag and no click follows.
        Assert.Equal(["Handle down", "Handle begin-drag", "Handle drag", "Handle drag", "Handle up", "Handle end-drag"], Journal.Events);
        var drags = handle.Seen.Where(e => e.Kind is "begin-drag" or "drag").Select(e => e.Pointer).ToArray();
        // Delta counts from the previous frame's 645, not from the press at 640, so it is 15. The
        // left button has pointer id -1.
        Assert.Equal(new PointerEvent(new Vector2(660f, 360f), new Vector2(15f, 0f), -1, PointerButton.Left) { PressPosition = Centre }, drags[0]);
        // The array starts with begin-drag, so index 2 is the move from (660, 360) to (700, 380).
        Assert.Equal(new Vector2(40f, 20f), drags[2].Delta);
        Assert.Equal(new Vector2(700f, 380f), handle.Seen[^1].Pointer.Position);
    }

    [Fact]
    public void Up_goes_where_the_press_went_and_a_click_needs_the_release_over_the_same_receiver()
    {
        var canvas = Canvas("Canvas", 0);
        var left = Receiver(Image("Left", canvas.Transform, new Vector2(-100f, 0f)));
        Receiver(Image("Right", canvas.Transform, new Vector2(100f, 0f)));

        Press(new Vector2(540f, 360f), MouseButton.Right);
        // The release is over Right, yet Left hears the up and neither gets a click. The right
        // button works like the left one but has pointer id -2.
        Release(new Vector2(740f, 360f), MouseButton.Right);

        Assert.Equal(["Left down", "Left up"], Journal.Events);
        Assert.All(left.Seen, e => Assert.Equal((-2, PointerButton.Right), (e.Pointer.PointerId, e.Pointer.Button)));
    }

    [Fact]
    public void A_receiver_that_throws_is_logged_and_the_others_on_its_object_still_hear_the_event()
    {
        var canvas = Canvas("Canvas", 0);
        var target = Image("Target", canvas.Transform).SceneObject;
        // Added before the recorder, so that the exception comes first and the recorder must still
        // be reached.
        target.AddComponent<Thrower>();
        Receiver(target);

        Press(Centre);

        Assert.Equal(["Target down"], Journal.Events);
        Assert.Contains(Host.Logs.Entries, e => e.Message.Contains("pressed too hard", StringComparison.Ordinal));
    }

    /// <summary>
    /// Lets a test pass the Image it has just built; the receiver goes on the image's scene object.
    /// </summary>
    private static EventReceiver Receiver(Component component) => Receiver(component.SceneObject);

    private static EventReceiver Receiver(SceneObject sceneObject) => sceneObject.AddComponent<EventReceiver>();

    private void Press(Vector2 at, MouseButton button = MouseButton.Left)
    {
        Host.Input.MousePosition = at;
        Host.Input.SetMouseButton(button, true);
        Host.RunFrame();
    }

    private void MoveTo(Vector2 at)
    {
        Host.Input.MousePosition = at;
        Host.RunFrame();
    }

    private void Release(Vector2 at, MouseButton button = MouseButton.Left)
    {
        Host.Input.MousePosition = at;
        Host.Input.SetMouseButton(button, false);
        Host.RunFrame();
    }

    private sealed class EventReceiver : ScriptComponent, IPointerDownReceiver, IPointerUpReceiver, IPointerClickReceiver, IBeginDragReceiver, IDragReceiver, IEndDragReceiver
    {
        /// <summary>
        /// Keeps the pointer data, which the Journal's text lacks, for checks on positions, deltas
        /// and ids.
        /// </summary>
        public List<(string Kind, PointerEvent Pointer)> Seen { get; } = [];

        public void OnPointerPressed(PointerEvent pointer) => Record("down", pointer);

        public void OnPointerReleased(PointerEvent pointer) => Record("up", pointer);

        public void OnPointerClicked(PointerEvent pointer) => Record("click", pointer);

        public void OnDragStarted(PointerEvent pointer) => Record("begin-drag", pointer);

        public void OnDragMoved(PointerEvent pointer) => Record("drag", pointer);

        public void OnDragEnded(PointerEvent pointer) => Record("end-drag", pointer);

        private void Record(string kind, PointerEvent pointer)
        {
            Seen.Add((kind, pointer));
            Journal.Add($"{Name} {kind}");
        }
    }

    private sealed class Thrower : ScriptComponent, IPointerDownReceiver
    {
        /// <summary>
        /// The message is what the test looks for in the log entries.
        /// </summary>
        public void OnPointerPressed(PointerEvent pointer) => throw new InvalidOperationException("pressed too hard");
    }
}
