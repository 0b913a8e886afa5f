using Host.Assets;
using Host.Drawing;
using Raylib_cs;

namespace Host.Desktop;

/// <summary>
/// Draws the host's frame description into the window, one method per kind of command. Each font
/// keeps the UTF-8 bytes of its texts between frames and adds new characters as they appear;
/// sprites are uploaded as textures the first time they are drawn. Call <see cref="Render"/>
/// between the window's begin and end of drawing.
/// </summary>
public sealed class RaylibRenderBackend(FontAtlas defaultFont) : IRenderBackend, IDisposable
{
    private readonly HashSet<DrawCommandKind> _unsupported = [];

    public FontAtlasSet Fonts { get; } = new(defaultFont);

    public TextureCache Textures { get; } = new();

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
                case DrawCommandKind.Image:
                    DrawImage(command);
                    break;
                case DrawCommandKind.TextBox:
                    DrawTextBox(command);
                    break;
                default:
                    ReportUnsupported(command.Kind);
                    break;
            }
        }

        Fonts.EndFrame();
        Textures.EndFrame();
    }

    public void Dispose()
    {
        Textures.Dispose();
        Fonts.Dispose();
    }

    private static void DrawFilledRect(in DrawCommand command) =>
        Raylib.DrawRectangleRec(RaylibConvert.Rectangle(command.Area), RaylibConvert.Color(command.Color));

    private static void DrawLine(in DrawCommand command) =>
        Raylib.DrawLineEx(
            RaylibConvert.Vector(command.From),
            RaylibConvert.Vector(command.To),
            MathF.Max(command.Size, 1f),
            RaylibConvert.Color(command.Color));

    private void DrawText(in DrawCommand command)
    {
        if (TextBytes(command, out FontAtlas? font) is { } bytes)
        {
            font.Draw(bytes, RaylibConvert.Vector(command.From), command.Size, RaylibConvert.Color(command.Color));
        }
    }

    private void DrawTextBox(in DrawCommand command)
    {
        if (TextBytes(command, out FontAtlas? font) is not { } bytes)
        {
            return;
        }

        System.Numerics.Vector2 size = font.Measure(bytes, command.Size);
        Rect area = command.Area;
        var topLeft = new System.Numerics.Vector2(
            area.X + ((area.Width - size.X) * command.To.X),
            area.Y + ((area.Height - size.Y) * command.To.Y));
        font.Draw(bytes, topLeft, command.Size, RaylibConvert.Color(command.Color));
    }

    private void DrawImage(in DrawCommand command)
    {
        if (command.Resource is not Sprite sprite || !Textures.TryGet(sprite, out Texture2D texture))
        {
            return;
        }

        Raylib.DrawTexturePro(
            texture,
            RaylibConvert.Rectangle(command.Source),
            RaylibConvert.Rectangle(command.Area),
            System.Numerics.Vector2.Zero,
            0f,
            RaylibConvert.Color(command.Color));
    }

    // The text's UTF-8 bytes and the atlas to draw them with; null for no text.
    private byte[]? TextBytes(in DrawCommand command, out FontAtlas font)
    {
        font = Fonts.For(command.Resource);
        return string.IsNullOrEmpty(command.Text) ? null : font.Utf8(command.Text);
    }

    // Skipped rather than thrown, so one new kind does not blank the rest of every frame.
    private void ReportUnsupported(DrawCommandKind kind)
    {
        if (_unsupported.Add(kind))
        {
            Log.Warning("Desktop", $"The window cannot draw {kind} commands yet; they are skipped.");
        }
    }
}
