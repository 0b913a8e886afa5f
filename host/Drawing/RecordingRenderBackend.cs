namespace Host.Drawing;

/// <summary>
/// Keeps a copy of the last frame drawn, so tests can check what would be on screen.
/// </summary>
public sealed class RecordingRenderBackend : IRenderBackend
{
    private readonly List<DrawCommand> _commands = [];

    public int FramesRendered { get; private set; }

    public int LastFrame { get; private set; }

    public Color ClearColor { get; private set; }

    // Index in Commands of the last frame's first overlay command (Commands.Count when it had none).
    public int OverlayStart { get; private set; }

    public IReadOnlyList<DrawCommand> Commands => _commands;

    public void Render(in FrameDrawing frame)
    {
        _commands.Clear();
        foreach (var command in frame.Commands)
        {
            _commands.Add(command);
        }

        ClearColor = frame.ClearColor;
        OverlayStart = frame.OverlayStart;
        LastFrame = frame.Frame;
        FramesRendered++;
    }

    // The first text command of the last frame with exactly that text, if any.
    public DrawCommand? FindText(string text)
    {
        foreach (var command in _commands)
        {
            if (command.Kind == DrawCommandKind.Text && command.Text == text)
            {
                return command;
            }
        }

        return null;
    }
}
