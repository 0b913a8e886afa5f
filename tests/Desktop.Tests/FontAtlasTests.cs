using System.Numerics;
using Host.Desktop;
using Raylib_cs;

namespace Desktop.Tests;

[Collection(TestWindowCollection.Name)]
public class FontAtlasTests
{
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
        var cache = new Utf8TextCache();

        for (int frame = 0; frame < 5; frame++)
        {
            DrawFrame(atlas, cache, "正在加载", "frame");
        }

        Assert.Equal(1, atlas.Builds);

        DrawFrame(atlas, cache, "正在加载", "完成");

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

    private static void DrawFrame(FontAtlas atlas, Utf8TextCache cache, params string[] texts)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        foreach (string text in texts)
        {
            byte[] bytes = cache.Get(text, out bool isNew);
            if (isNew)
            {
                atlas.Require(text);
            }

            atlas.Draw(bytes, new Vector2(4, 4), 20, Color.White);
        }

        Raylib.EndDrawing();
        cache.EndFrame();
    }
}
