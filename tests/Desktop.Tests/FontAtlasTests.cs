/*
 * Checks when a FontAtlas builds its glyphs and how a FontAtlasSet hands out and drops atlases per
 * font. Text reaches an atlas through Require or Utf8, which note the characters it must hold;
 * DrawFrame runs this inside a real raylib frame and then ends the atlas's frame. Builds shows how
 * often the glyph texture was made, so the tests can tell reuse from rebuilding.
 */
using System.Numerics;
using Host.Desktop;
using Host.Testing;
using Raylib_cs;

namespace Desktop.Tests;

[Collection(TestWindowCollection.Name)]
public class FontAtlasTests
{
    /// <summary>
    /// A null face would make FontAtlas use the built-in font, which has no Chinese glyphs, so a
    /// missing file stops the whole class here with a clear message.
    /// </summary>
    private static readonly byte[] Face = FontAtlas.ReadFace(FontAtlas.DefaultFontPath)
        ?? throw new FileNotFoundException("Install fonts-wqy-microhei.", FontAtlas.DefaultFontPath);

    [Fact]
    public void Chinese_text_gets_real_glyphs_from_the_collection_face()
    {
        using var atlas = new FontAtlas(Face);

        atlas.Require("启动器 ready");

        Assert.True(atlas.HasGlyph('启'));
        Assert.True(atlas.HasGlyph('r'));
        Assert.False(atlas.HasGlyph('载'));
    }

    [Fact]
    public void The_atlas_is_rebuilt_only_when_text_brings_new_characters()
    {
        using var atlas = new FontAtlas(Face);

        for (int frame = 0; frame < 5; frame++)
        {
            DrawFrame(atlas, "正在加载", "frame");
        }

        // Five frames share one build: the first brings four new characters, and the letters of
        // "frame" are ASCII, held from the start.
        Assert.Equal(1, atlas.Builds);

        DrawFrame(atlas, "正在加载", "完成");

        // Only the two characters of the second text are new, and they cost one more build
        // together.
        Assert.Equal(2, atlas.Builds);
        Assert.True(atlas.HasGlyph('完'));
    }

    [Fact]
    public void Without_a_font_file_the_built_in_font_draws_ascii()
    {
        using var atlas = new FontAtlas(null);

        atlas.Require("abc 启");

        Assert.False(atlas.HasFontFile);
        Assert.True(atlas.HasGlyph('a'));
        Assert.False(atlas.HasGlyph('启'));
    }

    [Fact]
    public void A_font_the_drawing_names_gets_an_atlas_of_its_own_and_an_unreadable_one_falls_back()
    {
        using var logs = new LogCapture();
        using var fonts = new FontAtlasSet(new FontAtlas(null));
        var collection = new Host.Assets.Font("wqy", FontAtlas.DefaultFontPath, File.ReadAllBytes(FontAtlas.DefaultFontPath));
        // Four bytes that are no font: loading fails with a warning, and For still returns an
        // atlas that can draw ASCII.
        var broken = new Host.Assets.Font("broken", "broken.ttf", [1, 2, 3, 4]);

        FontAtlas own = fonts.For(collection);
        own.Utf8("启动");
        FontAtlas fallback = fonts.For(broken);
        fallback.Utf8("abc");

        Assert.NotSame(fonts.Default, own);
        Assert.Same(own, fonts.For(collection));
        Assert.Same(fonts.Default, fonts.For(null));
        Assert.True(own.HasGlyph('启'));
        Assert.True(fallback.HasGlyph('a'));
        Assert.True(logs.Contains(Host.LogLevel.Warning, "could not be loaded"));
    }

    [Fact]
    public void The_atlas_of_a_destroyed_font_is_let_go_and_the_default_one_kept()
    {
        using var logs = new LogCapture();
        using var fonts = new FontAtlasSet(new FontAtlas(Face));
        var font = new Host.Assets.Font("wqy", FontAtlas.DefaultFontPath, File.ReadAllBytes(FontAtlas.DefaultFontPath));
        var broken = new Host.Assets.Font("broken", "broken.ttf", [1, 2, 3, 4]);
        DrawFrame(fonts.For(font), "启动");
        fonts.For(broken);
        fonts.Default.Require("ready");
        Assert.True(fonts.Default.HasGlyph('r'));
        // Taken after the default atlas is built, so that a rebuild caused by the clean-up below
        // would show as a higher number.
        int defaultBuilds = fonts.Default.Builds;

        Host.EngineObject.DestroyImmediate(font);
        Host.EngineObject.DestroyImmediate(broken);
        // Destroying a font does not call into the set; the test ends a frame to have the atlases
        // of destroyed fonts released.
        fonts.EndFrame();

        // Count leaves the default atlas out, so it is 0 here although Default still has its
        // glyphs.
        Assert.Equal(0, fonts.Count);
        Assert.True(fonts.Default.HasGlyph('r'));
        Assert.Equal(defaultBuilds, fonts.Default.Builds);
        var again = new Host.Assets.Font("wqy", FontAtlas.DefaultFontPath, File.ReadAllBytes(FontAtlas.DefaultFontPath));
        Assert.True(fonts.For(again).Utf8("完成").Length > 0);
        Assert.Equal(1, fonts.Count);
    }

    private static void DrawFrame(FontAtlas atlas, params string[] texts)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        foreach (string text in texts)
        {
            atlas.Draw(atlas.Utf8(text), new Vector2(4, 4), 20, Color.White);
        }

        Raylib.EndDrawing();
        atlas.EndFrame();
    }
}
