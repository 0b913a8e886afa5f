using Host.Drawing;
using Raylib_cs;

namespace Host.Desktop;

/// <summary>
/// Draws the host's frame description into the window, one method per kind of command. Text keeps
/// its UTF-8 bytes between frames and adds new characters to the font atlas as they appear.
/// Call <see cref="Render"/> between the window's begin and end of drawing.
/// </summary>
public sealed class RaylibRenderBackend(FontAtlas font) : IRenderBackend
{
    private readonly Utf8TextCache _texts = new();
    private readonly HashSet<DrawCommandKind> _unsupported = [];

    public FontAtlas Font { get; } = font;

    public void Render(in FrameDrawing frame)
    {
        Raylib.ClearBackground(RaylibConvert.Color(frame.ClearColor));
        foreach (ref readonly DrawCommand command in frame.Commands)
        {
            switch (command.Kind)
            {
                case DrawCommandKind.FilledRect:
                    DrawFilledRect(command);
                    break;
                case DrawCommandKind.Line:
                    DrawLine(command);
                    break;
                case DrawCommandKind.Text:
                    DrawText(command);
                    break;
                default:
                    ReportUnsupported(command.Kind);
                    break;
            }
        }

        _texts.EndFrame();
    }

    private static void DrawFilledRect(in DrawCommand command) =>
        Raylib.DrawRectangleRec(RaylibConvert.Rectangle(command.Area), RaylibConvert.Color(command.Color));

    private static void DrawLine(in DrawCommand command) =>
        Raylib.DrawLineEx(
            RaylibConvert.Vector(command.From),
            RaylibConvert.Vector(command.To),
            MathF.Max(command.Size, 1f),
            RaylibConvert.Color(command.Color));

    // Skipped rather than thrown, so one new kind does not blank the rest of every frame.
    private void ReportUnsupported(DrawCommandKind kind)
    {
        if (_unsupported.Add(kind))
        {
            Log.Warning("Desktop", $"The window cannot draw {kind} commands yet; they are skipped.");
        }
    }

    private void DrawText(in DrawCommand command)
    {
        if (string.IsNullOrEmpty(command.Text))
        {
            return;
        }

        byte[] bytes = _texts.Get(command.Text, out bool isNew);
        if (isNew)
        {
            Font.Require(command.Text);
        }

        Font.Draw(bytes, RaylibConvert.Vector(command.From), command.Size, RaylibConvert.Color(command.Color));
    }
}
