using Raylib_cs;

namespace Cindervale.Desktop.Text;

/// <summary>
/// The CPU half of a raylib font: glyphs rasterised from a TrueType file, packed into one atlas image with its
/// mipmaps (they keep small labels smooth instead of grainy). Needs no window, so it can be made on any thread;
/// <see cref="Upload"/> turns it into a font on the thread that owns the window. raylib packs white with the
/// glyphs' coverage as alpha; only the coverage is kept, one byte a pixel, and the texture reads it back as that.
/// </summary>
internal sealed unsafe class FontAtlas
{
    // raylib's own padding around each glyph in the atlas, which LoadFontEx uses.
    private const int Padding = 4;

    /// <summary>
    /// Bilinear within the nearest mip level: blending two levels as well (trilinear) costs software GL more per glyph
    /// pixel and looks the same at the sizes labels use.
    /// </summary>
    internal const TextureFilter Filter = TextureFilter.Bilinear;

    private GlyphInfo* glyphs;
    private Rectangle* recs;
    private Image atlas;
    private readonly int count;
    private readonly int size;

    private FontAtlas(GlyphInfo* glyphs, Rectangle* recs, Image atlas, int count, int size)
    {
        this.glyphs = glyphs;
        this.recs = recs;
        this.atlas = atlas;
        this.count = count;
        this.size = size;
    }

    /// <summary>Rasterises <paramref name="codepoints"/> of the font file at <paramref name="path"/> at <paramref name="size"/> pixels; null when the file gives no glyphs.</summary>
    public static FontAtlas? Rasterize(string path, int[] codepoints, int size)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* wanted = codepoints)
        {
            glyphs = Raylib.LoadFontData(bytes, data.Length, size, wanted, codepoints.Length, FontType.Default);
        }

        if (glyphs == null)
        {
            return null;
        }

        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
        KeepCoverageOnly(ref atlas);
        Raylib.ImageMipmaps(&atlas);
        ReleaseGlyphImages(glyphs, codepoints.Length);
        return new FontAtlas(glyphs, recs, atlas, codepoints.Length, size);
    }

    // In place: each pixel's alpha moves down to its own index, which is never past it. Mipmapped after this,
    // the one channel gives the very bytes the white-and-alpha image's alpha would, in half the time.
    private static void KeepCoverageOnly(ref Image whiteAndAlpha)
    {
        var pixels = whiteAndAlpha.Width * whiteAndAlpha.Height;
        var bytes = (byte*)whiteAndAlpha.Data;
        for (var i = 0; i < pixels; i++)
        {
            bytes[i] = bytes[(2 * i) + 1];
        }

        whiteAndAlpha.Format = PixelFormat.UncompressedGrayscale;
    }

    // Drawing reads only the atlas and the glyphs' metrics; each glyph's own image would stay for the font's life.
    // Null pointers keep UnloadFont's freeing of them harmless.
    private static void ReleaseGlyphImages(GlyphInfo* glyphs, int count)
    {
        for (var i = 0; i < count; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
    }

    /// <summary>Uploads the atlas and hands its glyphs to the font; needs an open window, and the atlas is spent after it.</summary>
    public Font Upload()
    {
        if (glyphs == null)
        {
            throw new InvalidOperationException("This font atlas was uploaded already.");
        }

        var font = new Font
        {
            BaseSize = size,
            GlyphCount = count,
            GlyphPadding = Padding,
            Texture = Raylib.LoadTextureFromImage(atlas),
            Recs = recs,
            Glyphs = glyphs,
        };
        Raylib.UnloadImage(atlas);
        CoverageSwizzle.Apply(font.Texture);
        Raylib.SetTextureFilter(font.Texture, Filter);
        glyphs = null;
        recs = null;
        atlas = default;
        return font;
    }
}
