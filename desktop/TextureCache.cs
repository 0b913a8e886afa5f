using Host.Assets;
using Raylib_cs;

namespace Host.Desktop;

/// <summary>
/// The window's textures of the host's sprites: each sprite's PNG is decoded and uploaded the first
/// time it is drawn. Textures of sprites destroyed or not drawn for a while are unloaded.
/// Use on the thread that opened the window.
/// </summary>
public sealed unsafe class TextureCache(int keepFrames = 600) : IDisposable
{
    private static readonly byte[] PngExtension = ".png\0"u8.ToArray();

    private readonly Dictionary<Sprite, Entry> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly List<Sprite> _expired = [];
    private long _frame;

    public int Count => _textures.Count;

    /// <summary>The sprite's texture, or false when its bytes are no image the window can read.</summary>
    public bool TryGet(Sprite sprite, out Texture2D texture)
    {
        if (!_textures.TryGetValue(sprite, out Entry? entry))
        {
            entry = new Entry(Upload(sprite));
            _textures.Add(sprite, entry);
            if (entry.Texture.Id == 0)
            {
                Log.Warning("Desktop", $"Sprite {sprite.Name} ({sprite.SourcePath}) is not a PNG the window can read; it is not drawn.");
            }
        }

        entry.LastUsed = _frame;
        texture = entry.Texture;
        return texture.Id != 0;
    }

    /// <summary>Call once per frame, after drawing.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % keepFrames != 0)
        {
            return;
        }

        foreach (KeyValuePair<Sprite, Entry> pair in _textures)
        {
            if (pair.Key.IsDestroyed || _frame - pair.Value.LastUsed > keepFrames)
            {
                _expired.Add(pair.Key);
            }
        }

        foreach (Sprite sprite in _expired)
        {
            Unload(_textures[sprite].Texture);
            _textures.Remove(sprite);
        }

        _expired.Clear();
    }

    public void Dispose()
    {
        foreach (Entry entry in _textures.Values)
        {
            Unload(entry.Texture);
        }

        _textures.Clear();
    }

    private static Texture2D Upload(Sprite sprite)
    {
        Image image;
        fixed (byte* type = PngExtension)
        fixed (byte* data = sprite.PngBytes)
        {
            image = Raylib.LoadImageFromMemory((sbyte*)type, data, sprite.PngBytes.Length);
        }

        if (image.Data == null)
        {
            return default;
        }

        Texture2D texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        // Repeating edges would bleed the opposite side into a stretched sprite's border.
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private static void Unload(Texture2D texture)
    {
        if (texture.Id != 0)
        {
            Raylib.UnloadTexture(texture);
        }
    }

    private sealed class Entry(Texture2D texture)
    {
        public Texture2D Texture { get; } = texture;

        public long LastUsed { get; set; }
    }
}
