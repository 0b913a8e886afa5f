using Raylib_cs;

namespace Host.Desktop;

/// <summary>
/// The textures a frame of the engine's screen is drawn into, at the screen's own size, before it is scaled to
/// the window: the current one and a spare that full-screen passes draw into before the two swap (made on first
/// need, as most frames have no such pass). Remade when the screen size changes. Use on the thread that opened
/// the window.
/// </summary>
internal sealed class ScreenTarget : IDisposable
{
    private RenderTexture2D _current;
    private RenderTexture2D _spare;

    public RenderTexture2D Current => _current;

    public RenderTexture2D Spare
    {
        get
        {
            if (_spare.Id == 0)
            {
                _spare = Raylib.LoadRenderTexture(Width, Height);
                Raylib.SetTextureFilter(_spare.Texture, TextureFilter.Bilinear);
            }

            return _spare;
        }
    }

    public int Width => _current.Texture.Width;

    public int Height => _current.Texture.Height;

    /// <summary>The source rectangle that draws a target's texture upright (GL keeps it bottom row first).</summary>
    public Rectangle Upright => new(0, 0, Width, -Height);

    public void EnsureSize(int width, int height)
    {
        if (_current.Id != 0 && Width == width && Height == height)
        {
            return;
        }

        Unload();
        _current = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(_current.Texture, TextureFilter.Bilinear);
    }

    public void Swap() => (_current, _spare) = (_spare, _current);

    public void Dispose() => Unload();

    private void Unload()
    {
        if (_current.Id != 0)
        {
            Raylib.UnloadRenderTexture(_current);
            _current = default;
        }

        if (_spare.Id != 0)
        {
            Raylib.UnloadRenderTexture(_spare);
            _spare = default;
        }
    }
}
