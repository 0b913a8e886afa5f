/*
 * Times a single drag event on two kinds of button that are built alike. Setup creates both
 * through Button and presses each once, so they are already held when the measuring starts. Each
 * benchmark then passes the next point from NextMove to its button, which means both pay the same
 * cost for making the event and follow the same path.
 */
using BenchmarkDotNet.Attributes;
using Game.View;
using Host;
using Host.Testing;
using Host.TouchControls;
using Host.UI;

namespace Benchmarks.View;

// One drag movement on a held skill button (screen point into the slot's space, ring and knob
// limits, direction), beside the peer: the plain touch button of the host aiming around a fixed ring.
[MemoryDiagnoser]
public class SkillButtonAimingBenchmark
{
    private static readonly Vector2 Centre = new(640f, 360f);

    private HeadlessEngine? _host;
    private SkillButton? _skill;
    private TouchButton? _plain;
    private int _step;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessEngine();
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<RectangleTransform>();
        canvas.AddComponent<Canvas>();
        _skill = Button<SkillButton>(canvas.Transform);
        _plain = Button<TouchButton>(canvas.Transform);
        // The press uses the same pointer id, -1, and the same mouse button as the later drag
        // events, so they belong to one gesture.
        var press = new PointerEvent(Centre, Vector2.Zero, -1, PointerButton.Left);
        _skill.OnPointerPressed(press);
        _plain.OnPointerPressed(press);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(Baseline = true)]
    [Peer]
    public void PlainButtonDrag() => _plain!.OnDragMoved(NextMove());

    [Benchmark]
    public void SkillButtonDrag() => _skill!.OnDragMoved(NextMove());

    private static T Button<T>(Transform canvas)
        where T : TouchButton
    {
        var slot = new SceneObject("Slot", canvas);
        // The slot is inactive while it is put together, so the button first becomes active with
        // its aimer, pointer and radius already set.
        slot.SetActive(false);
        slot.AddComponent<RectangleTransform>().SizeBeyondAnchors = new Vector2(160f, 160f);
        var aimer = Rect("Aimer", slot.Transform, 300f);
        var pointer = Rect("Pointer", slot.Transform, 80f);
        var buttonObject = new SceneObject("Button", slot.Transform);
        buttonObject.AddComponent<RectangleTransform>();
        var button = buttonObject.AddComponent<T>();
        (button.Aimable, button.Aimer, button.Pointer, button.AimerRadius, button.DebugLog) = (true, aimer, pointer, 150f, false);
        slot.SetActive(true);
        return button;
    }

    private static RectangleTransform Rect(string name, Transform parent, float size)
    {
        // Both anchors are the same point, so the parent's size adds nothing to the rectangle's
        // own.
        var rect = new SceneObject(name, parent).AddComponent<RectangleTransform>();
        (rect.AnchorMin, rect.AnchorMax, rect.SizeBeyondAnchors) = (new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(size, size));
        return rect;
    }

    // Circles the ring's centre at a radius that crosses the knob limit, as a finger does.
    private PointerEvent NextMove()
    {
        // The mask wraps the step from 63 to 0, and 64 steps of pi/32 make one full turn.
        _step = (_step + 1) & 63;
        var angle = _step * (MathF.PI / 32f);
        // The reach grows from 60 to 249 over a turn and passes the aimer radius of 150 after step
        // 30. At step 16 the angle is a quarter turn and the reach 108, which gives the point
        // (640, 468).
        var reach = 60f + (_step * 3f);
        var at = Centre + new Vector2(MathF.Cos(angle) * reach, MathF.Sin(angle) * reach);
        return new PointerEvent(at, Vector2.One, -1, PointerButton.Left);
    }
}
