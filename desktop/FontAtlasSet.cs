using Raylib_cs;

namespace Host.Desktop;

/// <summary>
/// One atlas per font the host names in its drawing (face 0 of a collection), beside the default
/// atlas for text that names none. The atlas of a font that has been destroyed is let go at the end
/// of the frame. Use on the thread that opened the window.
/// </summary>
public sealed class FontAtlasSet(FontAtlas defaultAtlas) : IDisposable
{
    private readonly Dictionary<Assets.Font, FontAtlas> _atlases = new(ReferenceEqualityComparer.Instance);
    private readonly List<Assets.Font> _released = [];

    public FontAtlas Default { get; } = defaultAtlas;

    /// <summary>Fonts with an entry of their own (an atlas, or the default for an unreadable one).</summary>
    public int Count => _atlases.Count;

    /// <summary>The atlas for a command's font resource; the default one for none or for a font that cannot be read.</summary>
    public FontAtlas For(object? resource)
    {
        if (resource is not Assets.Font font)
        {
            return Default;
        }

        if (!_atlases.TryGetValue(font, out FontAtlas? atlas))
        {
            atlas = Create(font);
            _atlases.Add(font, atlas);
        }

        return atlas;
    }

    /// <summary>Call once per frame, after drawing.</summary>
    public void EndFrame()
    {
        Default.EndFrame();
        foreach (KeyValuePair<Assets.Font, FontAtlas> pair in _atlases)
        {
            if (pair.Key.IsDestroyed)
            {
                _released.Add(pair.Key);
            }
            else if (!ReferenceEquals(pair.Value, Default))
            {
                pair.Value.EndFrame();
            }
        }

        if (_released.Count > 0)
        {
            ReleaseDestroyed();
        }
    }

    public void Dispose()
    {
        foreach (FontAtlas atlas in _atlases.Values)
        {
            if (!ReferenceEquals(atlas, Default))
            {
                atlas.Dispose();
            }
        }

        _atlases.Clear();
        Default.Dispose();
    }

    private void ReleaseDestroyed()
    {
        // Vertices already queued may still point at an atlas texture that is about to go.
        Rlgl.DrawRenderBatchActive();
        foreach (Assets.Font font in _released)
        {
            FontAtlas atlas = _atlases[font];
            if (!ReferenceEquals(atlas, Default))
            {
                atlas.Dispose();
            }

            _atlases.Remove(font);
        }

        _released.Clear();
    }

    private FontAtlas Create(Assets.Font font)
    {
        try
        {
            return new FontAtlas(TrueTypeCollection.ExtractFace(font.Bytes, 0), Default.BaseSize);
        }
        catch (InvalidDataException e)
        {
            Log.Warning("Desktop", $"Font {font.Name} ({font.SourcePath}) cannot be read, the default font is used: {e.Message}");
            return Default;
        }
    }
}
