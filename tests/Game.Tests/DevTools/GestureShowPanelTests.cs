/*
 * Drives the circle gesture with the mouse on the default screen and checks when a stroke counts
 * as a circle and opens the debug panel. Each point is held for one frame with the left button
 * down, so the component sees the stroke as it would grow in use. The tests take the conditions
 * one at a time: number of samples, their spacing, sharp turns, path length, and several circles
 * in one stroke. The last one checks that sampling allocates no memory once warm.
 */
using Game.Tools.DevTools;
using Host;
using Host.DebugPanel;
using Host.Testing;

namespace Game.Tests.DevTools;

// The screen is 1280 x 720: a circle must be longer than 500 pixels and end less than 250 from its start.
[Collection(ProcessStateCollection.Name)]
public sealed class GestureShowPanelTests : IDisposable
{
    private readonly HeadlessEngine _host = new();
    private readonly GestureShowPanel _gesture;

    public GestureShowPanelTests() => _gesture = new SceneObject("gesture").AddComponent<GestureShowPanel>();

    private DebugPanelModel Panel => _host.Engine.DebugPanel;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void One_circle_opens_the_panel_on_its_console_tab_and_the_object_survives_scene_loads()
    {
        // The path is about 1037 pixels and ends about 93 from its start, so both limits are met
        // with room to spare.
        Drag(Circle(150f, turns: 1.1f));

        Assert.True(Panel.IsVisible);
        Assert.Equal(DebugPanelTab.Console, Panel.ActiveTab);
        Assert.True(_gesture.SceneObject.Scene.IsPersistent);
    }

    [Fact]
    public void Nine_samples_never_count_however_they_are_shaped()
    {
        // Nine points round a large circle: far apart and closing, but too few.
        Drag(Circle(300f, turns: 0.99f, points: 9));

        Assert.False(Panel.IsVisible);
        Assert.Equal(0, _gesture.gestureCount);
    }

    [Fact]
    public void Points_within_ten_pixels_of_the_last_sample_are_not_sampled()
    {
        // Measured from the last sample, not the last position: 105 is 5 away and 110 exactly 10,
        // so both are skipped; 110.5 is taken, and the final point is about 8 from it.
        Drag([new Vector2(100f, 100f), new Vector2(105f, 100f), new Vector2(110f, 100f), new Vector2(110.5f, 100f), new Vector2(105f, 106f)], release: false);

        Assert.Equal([new Vector2(100f, 100f), new Vector2(110.5f, 100f)], _gesture.gestureDetector);
    }

    [Fact]
    public void A_turn_of_more_than_ninety_degrees_clears_the_stroke_and_the_count()
    {
        // With two circles required, the first one leaves the panel closed and a count that the
        // sharp turn can be seen to clear.
        _gesture.numOfCircleToShow = 2;
        var stroke = Circle(150f, turns: 1.1f);
        var last = stroke[^1];
        for (int i = 1; i <= 12; i++)
        {
            stroke.Add(last + new Vector2(0f, 15f * i));   // keep going, then...
        }

        for (int i = 1; i <= 3; i++)
        {
            // Each step starts from the point just added, so the stroke turns by 180 degrees and
            // goes back in steps of 15 pixels, enough for each to be sampled.
            stroke.Add(stroke[^1] - new Vector2(0f, 15f));   // ...straight back
        }

        Drag(stroke, release: false);

        Assert.Equal(0, _gesture.gestureCount);
        Assert.Single(_gesture.gestureDetector);   // the stroke starts again after the step back
    }

    [Fact]
    public void Two_circles_in_one_stroke_are_needed_when_asked_and_lifting_in_between_starts_over()
    {
        _gesture.numOfCircleToShow = 2;
        // Each drag ends with the button released, which resets the count, so two separate circles
        // never reach two.
        Drag(Circle(150f, turns: 1.1f));
        Drag(Circle(150f, turns: 1.1f));
        Assert.False(Panel.IsVisible);

        // 2.2 turns without a release hold both circles in one stroke.
        Drag(Circle(150f, turns: 2.2f));

        Assert.True(Panel.IsVisible);
    }

    [Fact]
    public void A_circle_too_small_for_the_screen_does_not_count()
    {
        Drag(Circle(70f, turns: 1.1f));   // about 480 pixels of path: not longer than 500

        Assert.False(Panel.IsVisible);
    }

    [Fact]
    public void With_the_panel_already_visible_a_circle_changes_nothing()
    {
        // Opened on another tab on purpose: if the circle opened the panel again, the active tab
        // would change to the console.
        Panel.Show(DebugPanelTab.Options);

        Drag(Circle(150f, turns: 1.1f));

        Assert.Equal((true, DebugPanelTab.Options), (Panel.IsVisible, Panel.ActiveTab));
    }

    [Fact]
    public void Sampling_and_judging_a_stroke_allocate_nothing_after_warm_up()
    {
        // The straight line is 39 x 15 = 585 pixels long, over the length limit, but it also ends
        // 585 from its start. It is therefore judged but not counted as a circle.
        var line = Enumerable.Range(0, 40).Select(i => new Vector2(100f + (15f * i), 300f)).ToList();
        // The first run lets buffers grow and code compile, so only the second is measured.
        Drag(line);

        // The counter covers the calling thread only, which is the one that runs the frames.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Drag(line);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.False(Panel.IsVisible);
    }

    private static List<Vector2> Circle(float radius, float turns, int points = 0)
    {
        var centre = new Vector2(640f, 360f);
        float length = 2f * MathF.PI * radius * turns;
        // Without an explicit number, points lie about 15 pixels apart, above the ten that
        // sampling requires.
        int count = points > 0 ? points : (int)(length / 15f);
        var list = new List<Vector2>(count);
        for (int i = 0; i < count; i++)
        {
            float a = 2f * MathF.PI * turns * i / (count - 1);
            list.Add(centre + new Vector2(MathF.Cos(a) * radius, MathF.Sin(a) * radius));
        }

        return list;
    }

    // Holds the primary button over the points, a frame each, then lets go.
    private void Drag(List<Vector2> points, bool release = true)
    {
        var input = _host.Input;
        foreach (var point in points)
        {
            // The position is set before the button, so the first pressed frame already sees the
            // first point.
            input.MousePosition = point;
            input.SetMouseButton(MouseButton.Left, true);
            _host.RunFrame();
        }

        if (release)
        {
            input.SetMouseButton(MouseButton.Left, false);
            _host.RunFrame();
        }
    }
}
