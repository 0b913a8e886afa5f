/*
 * Drives DebugPanelOverlay with simulated keys and mouse, and reads the result from the draw
 * commands the headless backend received. Input helpers set a state and run a frame for it, since
 * the overlay reacts only when frames run. Find and Texts look at the last rendered frame, so a
 * test must render the panel before it looks for a spot to click. Options gives one row for each
 * kind of control under test, and Numbered fills the list until it has to scroll.
 */
using Host.DebugPanel;
using Host.Drawing;

namespace Host.Tests.DebugPanel;

[Collection(ProcessStateCollection.Name)]
public sealed class DebugPanelOverlayTests : EngineTestBase, IDisposable
{
    private readonly DebugPanelOverlay _overlay;
    private readonly Options _options = new();

    public DebugPanelOverlayTests()
    {
        _overlay = new DebugPanelOverlay(Engine);
        Engine.DebugPanel.AddOptionContainer(_options);
    }

    /// <summary>
    /// The class lists IDisposable again so that a call through the interface lands here instead of
    /// in the base. The overlay goes first because it was built on the engine; the plain Dispose()
    /// call then reaches the inherited public method, not this one.
    /// </summary>
    void IDisposable.Dispose()
    {
        _overlay.Dispose();
        Dispose();
    }

    [Fact]
    public void The_key_shows_and_hides_the_panel_and_nothing_is_drawn_while_hidden()
    {
        Host.RunFrame();
        Assert.Empty(Host.Backend.Commands);

        Press(Key.Backquote);
        Assert.True(Engine.DebugPanel.IsVisible);
        Assert.NotEmpty(Host.Backend.Commands);

        Press(Key.Backquote);
        Assert.False(Engine.DebugPanel.IsVisible);
        Host.RunFrame();
        Assert.Empty(Host.Backend.Commands);
    }

    [Fact]
    public void The_options_tab_lists_categories_rows_and_values()
    {
        _options.Speed = 2.5f;
        Engine.DebugPanel.Show(DebugPanelTab.Options);

        Host.RunFrame();

        var texts = Texts();
        // Both tab titles come first, then the category, then name and value pairs. The empty
        // string is the value of the unset name, and the button has a caption but no value.
        Assert.Equal(["Console", "Options", "调试", "开关", "[ ]", "速度", "2.5", "名字", string.Empty, "执行"], texts);
    }

    [Fact]
    public void Clicks_flip_a_switch_and_press_a_button_and_a_button_error_is_logged()
    {
        Engine.DebugPanel.Show(DebugPanelTab.Options);
        Host.RunFrame();

        Click(Find("[ ]"));
        Assert.True(_options.Flag);
        Assert.Contains("[x]", Texts());

        _options.FailNext = true;
        // Run clears FailNext before it throws, so the first click fails and the second succeeds.
        // Both count, because Presses goes up before the throw.
        Click(Find("执行"));
        Click(Find("执行"));
        Assert.Equal(2, _options.Presses);
        Assert.True(Host.Logs.Contains(LogLevel.Error, "press failed"));
    }

    [Fact]
    public void Numbers_and_texts_are_typed_in_and_written_on_enter_or_dropped_on_escape()
    {
        _options.Speed = 10f;
        Engine.DebugPanel.Show(DebugPanelTab.Options);
        Host.RunFrame();

        // Typing continues at the end of the shown value: "10" loses its 0, then 3, a period and 5
        // make "13.5". The bar in the expected text marks the box being edited.
        Click(Find("10"));
        Press(Key.Backspace);
        Press(Key.Digit3);
        Press(Key.Period);
        Press(Key.Digit5);
        Assert.Contains("13.5|", Texts());
        Press(Key.Enter);
        Assert.Equal(13.5f, _options.Speed);

        // The extra 9 is thrown away by Escape, so the speed stays at 13.5.
        Click(Find("13.5"));
        Press(Key.Digit9);
        Press(Key.Escape);
        Assert.Equal(13.5f, _options.Speed);

        // The unset name is drawn as an empty text, which is how its box is found.
        Click(Find(string.Empty));
        Press(Key.A);
        Press(Key.Comma);
        Press(Key.Digit7);
        Click(Find("执行"));   // a click elsewhere writes the text first
        Assert.Equal(("a,7", 1), (_options.Name, _options.Presses));
    }

    [Fact]
    public void A_number_that_does_not_parse_is_logged_and_the_value_kept()
    {
        _options.Speed = 2f;
        Engine.DebugPanel.Show(DebugPanelTab.Options);
        Host.RunFrame();

        Click(Find("2"));
        // Two minus signs after the 2 leave text that is no number; Enter must log one error and
        // keep the old value.
        Press(Key.Minus);
        Press(Key.Minus);
        Press(Key.Enter);

        Assert.Equal(2f, _options.Speed);
        Assert.Equal(1, Host.Logs.Count(LogLevel.Error));
    }

    [Fact]
    public void The_console_tab_shows_the_newest_log_lines()
    {
        Log.Info("first line");
        Engine.DebugPanel.Show(DebugPanelTab.Options);
        Host.RunFrame();

        Click(Find("Console"));

        Assert.Equal(DebugPanelTab.Console, Engine.DebugPanel.ActiveTab);
        Assert.Contains("[Info] first line", Texts());

        // Everything but the background lies inside a clip of the panel, so a long line ends inside its edge.
        var commands = Host.Backend.Commands;
        Assert.Equal(DrawCommandKind.ClipBegin, commands[1].Kind);
        Assert.Equal((commands[0].Area.X, commands[0].Area.Y, commands[0].Area.Height), (commands[1].Area.X, commands[1].Area.Y, commands[1].Area.Height));
        Assert.InRange(commands[1].Area.Width, commands[0].Area.Width - 16f, commands[0].Area.Width - 1f);
        Assert.Equal(DrawCommandKind.ClipEnd, commands[^1].Kind);
    }

    [Fact]
    public void The_wheel_scrolls_a_long_list_no_further_than_its_last_row()
    {
        AddNumbered(60);
        Engine.DebugPanel.Show(DebugPanelTab.Options);
        Host.RunFrame();
        Assert.Contains("0", Texts());
        Assert.DoesNotContain("59", Texts());

        Host.Input.MousePosition = new Vector2(100f, 300f);
        // Far more than the list can scroll, so the offset has to stop at its limit.
        Host.Input.MouseWheel = -100f;
        Host.RunFrames(2);

        Assert.DoesNotContain("0", Texts());
        Assert.Contains("59", Texts());
        // The 60 numbered rows, four option rows and two category headings make 66 lines of 22
        // pixels, 1452 in total. The largest offset is that height less the visible part.
        float view = Engine.DisplayHeight - 40f - 32f;
        Assert.Equal((66 * 22f) - view, _overlay.ScrollOffset, 3);

        // One notch the other way must move back from the limit at once, which fails if the
        // overshoot had been stored.
        Host.Input.MouseWheel = 1f;
        Host.RunFrame();
        Assert.Equal((66 * 22f) - view - DebugPanelOverlay.WheelStep, _overlay.ScrollOffset, 3);
    }

    [Fact]
    public void Dragging_a_spot_that_is_no_control_scrolls_and_dragging_a_control_does_not()
    {
        AddNumbered(60);
        Engine.DebugPanel.Show(DebugPanelTab.Options);
        Host.RunFrame();

        // Moving up from 400 to 290 scrolls the list by the same 110 pixels.
        Drag(new Vector2(60f, 400f), new Vector2(60f, 290f));
        Assert.Equal(110f, _overlay.ScrollOffset, 3);

        // Both Find calls are evaluated before the drag begins, so start and end refer to the same
        // frame. Escape then drops an edit the press may have opened.
        Drag(Find("10"), Find("10") - new Vector2(0f, 200f));
        Press(Key.Escape);
        Assert.Equal(110f, _overlay.ScrollOffset, 3);
    }

    [Fact]
    public void The_selected_row_stays_in_view_when_the_panel_gets_shorter()
    {
        AddNumbered(60);
        Engine.DebugPanel.Show(DebugPanelTab.Options);
        Host.RunFrame();
        Host.Input.MousePosition = new Vector2(100f, 300f);
        Host.Input.MouseWheel = -100f;
        Host.RunFrame();
        // The click selects the row; Escape ends the edit but keeps the selection, which the next
        // assertion relies on.
        Click(Find("59"));
        Press(Key.Escape);
        Assert.Equal("59", _overlay.SelectedRow?.ShownValue?.ToString());

        Engine.SetScreenSize(640, 360);
        Host.RunFrame();
        Assert.Contains("59", Texts());

        // Dragging down scrolls the selected row out of view, which is allowed. Only the next
        // change of size has to bring it back.
        Drag(new Vector2(60f, 100f), new Vector2(60f, 300f));
        Assert.DoesNotContain("59", Texts());
        Engine.SetScreenSize(640, 300);
        Host.RunFrame();
        Assert.Contains("59", Texts());
    }

    [Fact]
    public void On_a_display_larger_than_the_screen_the_panel_keeps_display_pixels_and_reads_the_mouse_in_them()
    {
        Engine.SetDisplaySize(1280, 720);
        Engine.SetScreenSize(640, 360);
        Engine.DebugPanel.Show(DebugPanelTab.Options);
        Host.RunFrame();

        // The panel's height follows the display, 720 - 40 = 680, not the 360 pixels of the
        // screen.
        Assert.Equal(680f, Host.Backend.Commands[0].Area.Height);
        Vector2 toggle = Find("[ ]");
        // Commands are in display pixels but the mouse is given in screen pixels, half as many
        // here: a toggle drawn at (200, 100) is clicked at (100, 50).
        Click(new Vector2(toggle.X / 2f, toggle.Y / 2f));

        Assert.True(_options.Flag);
    }

    [Theory]
    [InlineData(DebugPanelTab.Options)]
    [InlineData(DebugPanelTab.Console)]
    public void A_steady_frame_of_the_open_panel_allocates_nothing_after_warm_up(DebugPanelTab tab)
    {
        Log.Info("a line");
        Engine.DebugPanel.Show(tab);
        // The first frames may allocate while caches and buffers fill, so counting starts after
        // them. The counter is a running total for this thread, hence the difference.
        Host.RunFrames(3);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Host.RunFrames(5);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private void AddNumbered(int count)
    {
        // Each number sits in a container of its own, and its text ("0" up to count - 1) is what
        // tests search for.
        for (int i = 0; i < count; i++)
        {
            Engine.DebugPanel.AddOptionContainer(new Numbered { Number = i });
        }
    }

    /// <summary>
    /// Press, move and release each get a frame, so the overlay sees the movement while the button
    /// is held.
    /// </summary>
    private void Drag(Vector2 from, Vector2 to)
    {
        Host.Input.MousePosition = from;
        Host.Input.SetMouseButton(MouseButton.Left, true);
        Host.RunFrame();
        Host.Input.MousePosition = to;
        Host.RunFrame();
        Host.Input.SetMouseButton(MouseButton.Left, false);
        Host.RunFrame();
    }

    /// <summary>
    /// Keeps drawing order and includes empty texts; rectangles and clips are filtered out.
    /// </summary>
    private List<string> Texts() =>
        [.. Host.Backend.Commands.Where(c => c.Kind is DrawCommandKind.Text or DrawCommandKind.TextBox).Select(c => c.Text!)];

    /// <summary>
    /// Returns a clickable point for the first command whose text matches exactly, and throws if
    /// there is none. A text box gives its centre; plain text gives a point 4 pixels in from its
    /// starting corner.
    /// </summary>
    private Vector2 Find(string text)
    {
        var command = Host.Backend.Commands.First(c => c.Text == text);
        return command.Kind == DrawCommandKind.TextBox ? command.Area.Center : command.From + new Vector2(4f, 4f);
    }

    /// <summary>
    /// The release gets its own frame, so a second Press of the same key counts as a new one.
    /// </summary>
    private void Press(Key key)
    {
        Host.Input.SetKey(key, true);
        Host.RunFrame();
        Host.Input.SetKey(key, false);
        Host.RunFrame();
    }

    private void Click(Vector2 point)
    {
        Host.Input.MousePosition = point;
        Host.Input.SetMouseButton(MouseButton.Left, true);
        Host.RunFrame();
        Host.Input.SetMouseButton(MouseButton.Left, false);
        Host.RunFrame();
    }

    private sealed class Numbered
    {
        [OptionCategory("列表")]
        [OptionDisplayName("编号")]
        public int Number { get; set; }
    }

    private sealed class Options
    {
        internal bool FailNext { get; set; }

        internal int Presses { get; private set; }

        [OptionCategory("调试")]
        [OptionDisplayName("开关")]
        [OptionSort(1)]
        public bool Flag { get; set; }

        [OptionCategory("调试")]
        [OptionDisplayName("速度")]
        [OptionSort(2)]
        public float Speed { get; set; }

        [OptionCategory("调试")]
        [OptionDisplayName("名字")]
        [OptionSort(3)]
        public string Name { get; set; } = string.Empty;

        [OptionCategory("调试")]
        [OptionDisplayName("执行")]
        [OptionSort(4)]
        public void Run()
        {
            Presses++;
            if (FailNext)
            {
                FailNext = false;
                throw new InvalidOperationException("press failed");
            }
        }
    }
}
