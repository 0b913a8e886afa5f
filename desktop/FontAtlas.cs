using Raylib_cs;

namespace Host.Desktop;

/// <summary>
/// A font whose glyph atlas holds exactly the characters drawn so far. Text that brings a
/// character not yet in the atlas triggers one rebuild; text already covered costs nothing.
/// Create, draw and dispose on the thread that opened the window.
/// </summary>
public sealed unsafe class FontAtlas : IDisposable
{
    /// <summary>Where the Chinese-capable font lives on Debian (package fonts-wqy-microhei).</summary>
    public const string DefaultFontPath = "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc";

    private static readonly byte[] TrueTypeExtension = ".ttf\0"u8.ToArray();

    private readonly byte[]? _fontFile;
    private readonly Utf8TextCache _texts = new();
    private Font _font;
    private bool _loaded;
    private int _builtVersion = -1;

    /// <param name="fontFile">A single TrueType font, or null for the window's built-in font (ASCII only).</param>
    /// <param name="baseSize">Pixel height the glyphs are rasterised at; other sizes are scaled.</param>
    public FontAtlas(byte[]? fontFile, int baseSize = 32)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(baseSize, 8);
        _fontFile = fontFile;
        BaseSize = baseSize;
    }

    public int BaseSize { get; }

    /// <summary>False when the atlas uses the built-in font, which has no Chinese glyphs.</summary>
    public bool HasFontFile => _fontFile != null;

    public CodepointSet Codepoints { get; } = new();

    /// <summary>Number of times the atlas was built; tells whether drawing caused rebuilds.</summary>
    public int Builds { get; private set; }

    /// <summary>The window library's font as built for the text required so far.</summary>
    public Font Font => Current();

    /// <summary>Face 0 of a font file (a collection or a single font), or null when the file is missing.</summary>
    public static byte[]? ReadFace(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        return TrueTypeCollection.ExtractFace(File.ReadAllBytes(path), 0);
    }

    /// <summary>True when the atlas, as built for the text required so far, has its own glyph for the character.</summary>
    public bool HasGlyph(int codepoint) => Raylib.GetGlyphInfo(Current(), codepoint).Value == codepoint;

    /// <summary>Makes sure the atlas will hold every character of the text.</summary>
    public void Require(ReadOnlySpan<char> text) => Codepoints.AddText(text);

    /// <summary>
    /// The null-terminated UTF-8 bytes to draw the text with, kept between frames; the first time a
    /// string is seen its characters are added to the atlas.
    /// </summary>
    public byte[] Utf8(string text)
    {
        byte[] bytes = _texts.Get(text, out bool isNew);
        if (isNew)
        {
            Require(text);
        }

        return bytes;
    }

    /// <summary>Call once per frame, after drawing, so strings no longer drawn are let go.</summary>
    public void EndFrame() => _texts.EndFrame();

    /// <summary>Draws null-terminated UTF-8 text with its top-left corner at the position.</summary>
    public void Draw(byte[] utf8, System.Numerics.Vector2 position, float size, Raylib_cs.Color color)
    {
        Font font = Current();
        fixed (byte* text = utf8)
        {
            Raylib.DrawTextEx(font, (sbyte*)text, position, size, Spacing(size), color);
        }
    }

    /// <summary>Width and height of null-terminated UTF-8 text at the size.</summary>
    public System.Numerics.Vector2 Measure(byte[] utf8, float size)
    {
        Font font = Current();
        fixed (byte* text = utf8)
        {
            return Raylib.MeasureTextEx(font, (sbyte*)text, size, Spacing(size));
        }
    }

    public void Dispose()
    {
        Unload();
        _builtVersion = -1;
    }

    private static float Spacing(float size) => size / 16f;

    private Font Current()
    {
        if (_builtVersion != Codepoints.Version)
        {
            Rebuild();
        }

        return _font;
    }

    private void Rebuild()
    {
        // Vertices already queued still point at the old atlas texture: draw them before it goes.
        Rlgl.DrawRenderBatchActive();
        Unload();
        if (_fontFile == null)
        {
            _font = Raylib.GetFontDefault();
        }
        else
        {
            ReadOnlySpan<int> codepoints = Codepoints.Codepoints;
            fixed (byte* data = _fontFile)
            fixed (byte* type = TrueTypeExtension)
            fixed (int* points = codepoints)
            {
                _font = Raylib.LoadFontFromMemory((sbyte*)type, data, _fontFile.Length, BaseSize, points, codepoints.Length);
            }

            // On bad data the loader quietly hands back its built-in font.
            if (Raylib.IsFontValid(_font) && _font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            {
                Raylib.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
                _loaded = true;
            }
            else
            {
                // Retried only when new characters come, so a bad file does not fail every frame.
                Log.Warning("Desktop", "A font could not be loaded from its bytes; the built-in font is used instead.");
                _font = Raylib.GetFontDefault();
            }
        }

        _builtVersion = Codepoints.Version;
        Builds++;
    }

    private void Unload()
    {
        if (_loaded)
        {
            Raylib.UnloadFont(_font);
            _loaded = false;
        }
    }
}
