namespace Host.Desktop;

/// <summary>
/// One atlas per font the host names in its drawing (face 0 of a collection), beside the default
/// atlas for text that names none. Use on the thread that opened the window.
/// </summary>
public sealed class FontAtlasSet(FontAtlas defaultAtlas) : IDisposable
{
    private readonly Dictionary<Assets.Font, FontAtlas> _atlases = new(ReferenceEqualityComparer.Instance);

    public FontAtlas Default { get; } = defaultAtlas;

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
        foreach (FontAtlas atlas in _atlases.Values)
        {
            if (!ReferenceEquals(atlas, Default))
            {
                atlas.EndFrame();
            }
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
