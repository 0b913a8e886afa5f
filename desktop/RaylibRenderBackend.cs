using Host.Assets;
using Host.Drawing;
using Host.Rendering;
using Raylib_cs;

namespace Host.Desktop;

/// <summary>
/// Draws the host's frame description into the window, one method per kind of command. The screen's commands
/// are drawn into a texture of the screen's own size, which is then scaled to fill the window, so a screen
/// smaller than the window (a lower resolution scale) still fills it; the overlay is drawn over that in window
/// pixels. Immediate-mode batches are drawn the moment the engine hands them over (<see cref="DrawNow"/>), a
/// blit passes the screen drawn so far through its material's shaders. Each font keeps the UTF-8 bytes of its
/// texts between frames and adds new characters as they appear; sprites are uploaded as textures the first
/// time they are drawn. Call <see cref="DrawNow"/> and <see cref="Render"/> between the window's begin and end
/// of drawing.
/// </summary>
public sealed class RaylibRenderBackend(FontAtlas defaultFont) : IImmediateRenderBackend, IDisposable
{
    private readonly HashSet<DrawCommandKind> _unsupported = [];
    private readonly ScreenTarget _target = new();
    private readonly BlitPasses _blits = new();
    private bool _open;
    private int _drawn;

    public FontAtlasSet Fonts { get; } = new(defaultFont);

    public TextureCache Textures { get; } = new();

    /// <summary>The last frame's screen at the screen's size, before it was scaled to the window; no overlay.</summary>
    public Texture2D ScreenTexture => _target.Current.Texture;

    public void DrawNow(in FrameDrawing describedSoFar)
    {
        Open(describedSoFar);
        DrawScreen(describedSoFar.Screen);
    }

    public void Render(in FrameDrawing frame)
    {
        Open(frame);
        DrawScreen(frame.Screen);
        Raylib.EndTextureMode();
        _open = false;
        _drawn = 0;
        ShowScreen();
        RequireTexts(frame.Overlay);
        foreach (ref readonly DrawCommand command in frame.Overlay)
        {
            Draw(command);
        }

        Fonts.EndFrame();
        Textures.EndFrame();
    }

    public void Dispose()
    {
        _blits.Dispose();
        _target.Dispose();
        Textures.Dispose();
        Fonts.Dispose();
    }

    // The frame's first drawing, from DrawNow or Render, clears the screen texture.
    private void Open(in FrameDrawing frame)
    {
        if (_open)
        {
            return;
        }

        _target.EnsureSize(frame.Width, frame.Height);
        Raylib.BeginTextureMode(_target.Current);
        Raylib.ClearBackground(RaylibConvert.Color(frame.ClearColor));
        _open = true;
        _drawn = 0;
    }

    // The screen's commands not drawn yet this frame.
    private void DrawScreen(ReadOnlySpan<DrawCommand> commands)
    {
        RequireTexts(commands[_drawn..]);
        for (int i = _drawn; i < commands.Length; i++)
        {
            if (commands[i].Kind == DrawCommandKind.Blit)
            {
                Raylib.EndTextureMode();
                _blits.Apply((ImageBlit)commands[i].Resource!, _target);
                Raylib.BeginTextureMode(_target.Current);
            }
            else
            {
                Draw(commands[i]);
            }
        }

        _drawn = commands.Length;
    }

    // Every new text reaches its atlas before the first is drawn, so a frame rebuilds an atlas at most once.
    private void RequireTexts(ReadOnlySpan<DrawCommand> commands)
    {
        foreach (ref readonly DrawCommand command in commands)
        {
            if (command.Kind is DrawCommandKind.Text or DrawCommandKind.TextBox && !string.IsNullOrEmpty(command.Text))
            {
                Fonts.For(command.Resource).Utf8(command.Text);
            }
        }
    }

    // The screen texture stretched over the whole window, replacing what was there.
    private void ShowScreen()
    {
        var window = new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(_target.Current.Texture, _target.Upright, window, System.Numerics.Vector2.Zero, 0f, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private void Draw(in DrawCommand command)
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
            case DrawCommandKind.ClipBegin:
                Raylib.BeginScissorMode((int)command.Area.X, (int)command.Area.Y, (int)MathF.Ceiling(command.Area.Width), (int)MathF.Ceiling(command.Area.Height));
                break;
            case DrawCommandKind.ClipEnd:
                Raylib.EndScissorMode();
                break;
            default:
                ReportUnsupported(command.Kind);
                break;
        }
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

        // Turned about the area's centre: the window turns a rectangle about its origin point.
        Rect area = command.Area;
        var origin = new System.Numerics.Vector2(area.Width * 0.5f, area.Height * 0.5f);
        Raylib.DrawTexturePro(
            texture,
            RaylibConvert.Rectangle(command.Source),
            new Rectangle(area.X + origin.X, area.Y + origin.Y, area.Width, area.Height),
            origin,
            command.Size,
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
