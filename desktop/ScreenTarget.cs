using Raylib_cs;

namespace Host.Desktop;

/// <summary>
/// The textures a frame of the engine's screen is drawn into, at the screen's own size, before it is scaled to
/// the window: the current one and a spare that full-screen passes draw into before the two swap. Remade when
/// the screen size changes. Use on the thread that opened the window.
/// </summary>
internal sealed class ScreenTarget : IDisposable
{
    private RenderTexture2D _current;
    private RenderTexture2D _spare;

    public RenderTexture2D Current => _current;

    public RenderTexture2D Spare => _spare;

    public int Width => _current.Texture.Width;

    public int Height => _current.Texture.Height;

    /// <summary>The source rectangle that draws a target's texture upright (GL keeps it bottom row first).</summary>
    public Rectangle Upright => new(0, 0, Width, -Height);

    /// <summary>True when the textures were made anew.</summary>
    public bool EnsureSize(int width, int height)
    {
        if (_current.Id != 0 && Width == width && Height == height)
        {
            return false;
        }

        Unload();
        _current = Raylib.LoadRenderTexture(width, height);
        _spare = Raylib.LoadRenderTexture(width, height);
        return true;
    }

    public void Swap() => (_current, _spare) = (_spare, _current);

    public void Dispose() => Unload();

    private void Unload()
    {
        if (_current.Id != 0)
        {
            Raylib.UnloadRenderTexture(_current);
            Raylib.UnloadRenderTexture(_spare);
            _current = default;
            _spare = default;
        }
    }
}
