/*
 * Sends real mouse and key events to the test window with an outside tool and waits for
 * RaylibInputReader to carry them into an InputState. Each event is followed by RunFramesUntil, so
 * the next is sent only after the last has been seen.
 */
using Host;
using Host.Desktop;
using Raylib_cs;

namespace Desktop.Tests;

[Collection(TestWindowCollection.Name)]
public sealed class RaylibInputReaderTests(TestWindow window) : IDisposable
{
    // The events arrive within a frame or two; the limit only keeps a broken path from hanging.
    private const int FrameLimit = 300;

    private readonly InputState _input = new();

    [Fact]
    public void Real_mouse_and_key_events_reach_the_host_input()
    {
        // The search waits for the window and prints one id a line; the first is used.
        string id = Xdo("search", "--sync", "--name", TestWindow.Title).Split('\n')[0].Trim();
        DesktopWindow.SetTargetFrameRate(60);

        Xdo("mousemove", "--window", id, "50", "60");
        RunFramesUntil(() => _input.MousePosition == new Host.Vector2(50, 60));

        // X numbers the right button 3 (left is 1), and the press goes to the window under the
        // pointer, hence the move first.
        Xdo("mousedown", "3");
        RunFramesUntil(() => _input.IsMouseButtonHeld(Host.MouseButton.Right));
        Assert.False(_input.IsMouseButtonHeld(Host.MouseButton.Left));
        Xdo("mouseup", "3");
        RunFramesUntil(() => !_input.IsMouseButtonHeld(Host.MouseButton.Right));

        // Keys go to the focused window, so focus must be there before the key is pressed.
        Xdo("windowfocus", "--sync", id);
        Xdo("keydown", "a");
        RunFramesUntil(() => _input.IsKeyHeld(Key.A));
        Assert.False(_input.IsKeyHeld(Key.B));
        Xdo("keyup", "a");
        RunFramesUntil(() => !_input.IsKeyHeld(Key.A));
    }

    /// <summary>
    /// The window outlives this test, so its frame rate goes back to the 0 it was opened with.
    /// </summary>
    public void Dispose() => DesktopWindow.SetTargetFrameRate(0);

    private string Xdo(params string[] args) => XdoTool.Run(window.Display, args);

    private void RunFramesUntil(Func<bool> condition)
    {
        for (int frame = 0; frame < FrameLimit; frame++)
        {
            // Even an empty frame is needed: raylib polls window events in EndDrawing, and Read
            // only sees what was polled.
            Raylib.BeginDrawing();
            Raylib.EndDrawing();
            RaylibInputReader.Read(_input);
            if (condition())
            {
                return;
            }
        }

        Assert.Fail($"The input did not arrive within {FrameLimit} frames.");
    }
}
