/*
 * Drives the circle gesture with injected touches on a phone-sized screen and watches the debug
 * panel and the gesture's own stroke and counter. The host is created before the component, and
 * each injected set of touches is followed by one engine frame, so a stroke takes as many frames
 * as it has points. The tests cover the length a circle needs, which touch phases are sampled, and
 * what a second finger or a lift resets.
 */
using Game.Tools.DevTools;
using Host;
using Host.DebugPanel;
using Host.Testing;

namespace Game.Tests.DevTools;

// A phone of 1080 x 2340: a circle must be longer than 855 pixels and end less than 427 from its start. The
// screen's touches are injected a frame at a time.
[Collection(ProcessStateCollection.Name)]
public sealed class GestureShowPanelPhoneTests : IDisposable
{
    /// <summary>
    /// The circle limits in the note above equal a quarter and an eighth of width plus height: 3420
    /// / 4 = 855 and 3420 / 8 = 427.5.
    /// </summary>
    private readonly HeadlessEngine _host = new(new EngineSettings { Platform = RuntimePlatform.Android, ScreenWidth = 1080, ScreenHeight = 2340 });
    private readonly GestureShowPanel _gesture;

    public GestureShowPanelPhoneTests() => _gesture = new SceneObject("gesture").AddComponent<GestureShowPanel>();

    private DebugPanelModel Panel => _host.Engine.DebugPanel;

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(120f, false)]   // about 830 pixels of path
    [InlineData(140f, true)]    // about 970
    public void A_circle_drawn_with_one_finger_opens_the_panel_once_it_is_long_enough_for_the_screen(float radius, bool opens)
    {
        // With 1.1 turns the end lies a tenth of a turn past the start, about 74 or 87 pixels
        // away, so only the path length decides between the two cases.
        Touch(Circle(radius, turns: 1.1f));

        Assert.Equal(opens, Panel.IsVisible);
    }

    [Fact]
    public void Only_moving_touches_are_sampled_so_a_finger_held_still_adds_nothing()
    {
        var at = new Vector2(500f, 500f);
        Frame(new Finger(7, at, Vector2.Zero, FingerPhase.Down));
        Frame(new Finger(7, at, Vector2.Zero, FingerPhase.Held));
        Frame(new Finger(7, at + new Vector2(20f, 0f), new Vector2(20f, 0f), FingerPhase.Moving));
        Frame(new Finger(7, at + new Vector2(20f, 0f), Vector2.Zero, FingerPhase.Held));

        // Neither the first touch at 500 nor the held frames add a point; only the moving frame at
        // 520 does.
        Assert.Equal([at + new Vector2(20f, 0f)], _gesture.gestureDetector);
    }

    [Fact]
    public void A_second_finger_clears_the_stroke_and_the_circle_count()
    {
        // Needing two circles keeps the panel closed after the first, so there is a count left to
        // clear.
        _gesture.numOfCircleToShow = 2;
        var circle = Circle(140f, turns: 1.1f);
        Touch(circle, lift: false);
        Assert.Equal(1, _gesture.gestureCount);
        // Five more points without lifting leave an unfinished stroke, so the second finger has
        // both a stroke and a count to clear.
        Touch(circle.Take(5).ToList(), lift: false);
        Assert.NotEmpty(_gesture.gestureDetector);

        var last = circle[4];
        Frame(new Finger(7, last, Vector2.Zero, FingerPhase.Held), new Finger(8, new Vector2(100f, 100f), Vector2.Zero, FingerPhase.Down));

        Assert.Equal(0, _gesture.gestureCount);
        Assert.Empty(_gesture.gestureDetector);
    }

    [Fact]
    public void Lifting_the_finger_ends_the_stroke_and_with_no_finger_left_the_count_starts_over()
    {
        _gesture.numOfCircleToShow = 2;
        var circle = Circle(140f, turns: 1.1f);
        Touch(circle, lift: false);
        Touch(circle.Take(5).ToList(), lift: false);

        Frame(new Finger(7, circle[4], Vector2.Zero, FingerPhase.Up));
        // The frame of the lift clears the points but keeps the count; only the next frame, with
        // no finger, sets it to 0.
        Assert.Equal((1, 0), (_gesture.gestureCount, _gesture.gestureDetector.Count));

        Frame();
        Assert.Equal(0, _gesture.gestureCount);
        Touch(circle);
        // A single new circle is not enough, which proves that the earlier one no longer counts.
        Assert.False(Panel.IsVisible);
    }

    private static List<Vector2> Circle(float radius, float turns)
    {
        // The centre of the 1080 x 2340 screen.
        var centre = new Vector2(540f, 1170f);
        float length = 2f * MathF.PI * radius * turns;
        // This puts the points about 15 pixels apart. The angle below divides by count - 1, so
        // that the last point falls at the full number of turns; it needs at least two points.
        int count = (int)(length / 15f);
        var list = new List<Vector2>(count);
        for (int i = 0; i < count; i++)
        {
            float a = 2f * MathF.PI * turns * i / (count - 1);
            list.Add(centre + new Vector2(MathF.Cos(a) * radius, MathF.Sin(a) * radius));
        }

        return list;
    }

    // One frame with these touches on the screen (none: no finger).
    private void Frame(params Finger[] touches)
    {
        _host.Input.SetTouches(touches);
        _host.RunFrame();
    }

    // One finger down on the first point, moving over the others a frame each, then lifted.
    private void Touch(List<Vector2> points, bool lift = true)
    {
        // The first point is only a touch down, so sampling begins with the second.
        Frame(new Finger(7, points[0], Vector2.Zero, FingerPhase.Down));
        for (int i = 1; i < points.Count; i++)
        {
            Frame(new Finger(7, points[i], points[i] - points[i - 1], FingerPhase.Moving));
        }

        if (lift)
        {
            Frame(new Finger(7, points[^1], Vector2.Zero, FingerPhase.Up));
            // The extra frame without a finger is what resets the circle count after the lift.
            Frame();
        }
    }
}
