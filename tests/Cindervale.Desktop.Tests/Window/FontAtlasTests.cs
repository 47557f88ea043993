/*
 * Tests the font atlas on the fixture's window thread, where the GL context lives. One test draws
 * the same text with the real atlas and with a white-and-alpha copy of it, then compares the
 * pixels read back from a render texture. The other adds letters to a loaded font and checks that
 * it was rebaked without keeping glyph images in memory. Both fail when only the built-in font
 * could be loaded.
 */
using System.Numerics;
using Cindervale.Desktop.Tests.Smoke;
using Cindervale.Desktop.Text;
using Cindervale.Engine.Diagnostics;
using Raylib_cs;

namespace Cindervale.Desktop.Tests.Window;

[Collection(DisplayCollection.Name)]
public sealed unsafe class FontAtlasTests(RaylibWindowFixture window)
{
    private const string Text = "Cindervale Привет ğış Ölüm 0123";

    /// <summary>
    /// The atlas keeps only coverage; drawn, it must give the very pixels of raylib's white-and-alpha atlas,
    /// rebuilt here from the same coverage with raylib's own mipmaps, at sizes that sample the small levels too.
    /// </summary>
    [DisplayTheory]
    [InlineData(11f)]
    [InlineData(24f)]
    [InlineData(HostFont.AtlasSize)]
    public void Text_DrawsTheSamePixels_AsAWhiteAndAlphaAtlas(float size) => WithFont(font =>
    {
        var whiteAndAlpha = WhiteAndAlphaCopy(font.Font.Texture);
        try
        {
            var reference = font.Font with { Texture = whiteAndAlpha };

            var drawn = Draw(font.Font, size);
            var expected = Draw(reference, size);

            // Text of size 0 leaves just the background, so this rules out a pass where both
            // drawings are empty.
            Assert.NotEqual(Draw(font.Font, 0f), drawn);
            Assert.Equal(expected, drawn);
        }
        finally
        {
            Raylib.UnloadTexture(whiteAndAlpha);
        }
    });

    [DisplayFact]
    public void Cover_RebakesWithTheNewLetters_AndKeepsNoGlyphImages() => window.Run(() =>
    {
        using var font = HostFont.Load(new Log(), ["abc"]);
        Assert.False(font.IsBuiltIn, "this test needs DejaVu Sans (fonts-dejavu-core) or another TrueType font with Cyrillic letters");
        AssertNoGlyphImages(font.Font);

        font.Cover([.. "Ωλ".Select(letter => (int)letter)]);

        Assert.Equal(1, font.Version);
        // GetGlyphIndex falls back to another glyph for a letter the font lacks, so the glyph's
        // own value is compared and not merely its index.
        Assert.Equal('Ω', font.Font.Glyphs[Raylib.GetGlyphIndex(font.Font, 'Ω')].Value);
        AssertNoGlyphImages(font.Font);
    });

    private static void AssertNoGlyphImages(Font font)
    {
        for (var i = 0; i < font.GlyphCount; i++)
        {
            Assert.True(font.Glyphs[i].Image.Data == null, $"glyph {font.Glyphs[i].Value} still holds its image");
        }
    }

    /// <summary>
    /// Reads the coverage back as one byte per pixel and widens each to a grey and alpha pair:
    /// coverage 128 becomes 255, 128. The caller owns the returned texture and must unload it.
    /// </summary>
    private static Texture2D WhiteAndAlphaCopy(Texture2D coverageTexture)
    {
        var coverage = Raylib.LoadImageFromTexture(coverageTexture);
        var pixels = coverage.Width * coverage.Height;
        // Taken from raylib's allocator because ImageMipmaps may resize this buffer and
        // UnloadImage frees it.
        var bytes = (byte*)Raylib.MemAlloc((uint)(pixels * 2));
        for (var i = 0; i < pixels; i++)
        {
            bytes[2 * i] = 255;
            bytes[(2 * i) + 1] = ((byte*)coverage.Data)[i];
        }

        var image = new Image { Data = bytes, Width = coverage.Width, Height = coverage.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        Raylib.UnloadImage(coverage);
        Raylib.ImageMipmaps(&image);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        // Both textures need the same filter, or the scaled text would differ for reasons
        // unrelated to the pixel format.
        Raylib.SetTextureFilter(texture, FontAtlas.Filter);
        return texture;
    }

    private static byte[] Draw(Font font, float size)
    {
        var target = Raylib.LoadRenderTexture(320, 240);
        try
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(new Color(30, 60, 120, 255));
            Raylib.DrawTextEx(font, Text, new Vector2(3f, 5f), size, 0f, new Color(250, 200, 40, 230));
            Raylib.EndTextureMode();
            var image = Raylib.LoadImageFromTexture(target.Texture);
            // ToArray copies the pixels to managed memory before UnloadImage frees the native
            // buffer.
            var pixels = new ReadOnlySpan<byte>(image.Data, Raylib.GetPixelDataSize(image.Width, image.Height, image.Format)).ToArray();
            Raylib.UnloadImage(image);
            return pixels;
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    /// <summary>
    /// Loads the font, runs the test and disposes the font within one action on the window's
    /// thread, so its GL calls stay on the thread that owns the context.
    /// </summary>
    private void WithFont(Action<HostFont> test) => window.Run(() =>
    {
        using var font = HostFont.Load(new Log(), [Text]);
        Assert.False(font.IsBuiltIn, "these tests need DejaVu Sans (fonts-dejavu-core) or another TrueType font with Cyrillic letters");
        test(font);
    });
}
