using Cindervale.Engine.Diagnostics;
using Raylib_cs;

namespace Cindervale.Desktop.Text;

/// <summary>
/// The UI font: a system TrueType face baked with the game's glyphs, or raylib's built-in one.
/// raylib draws only glyphs baked at load time, so a text with a letter outside the set rebakes
/// the atlas once with that letter added.
/// </summary>
public sealed class HostFont : IDisposable
{
    /// <summary>Atlas glyph height in pixels; labels are scaled from it, so it is drawn sharp up to this size (titles reach about 90).</summary>
    public const int AtlasSize = 96;

    private readonly string? path;
    private readonly Log log;
    private readonly HashSet<int> baked;

    private HostFont(Log log, string? path, Font font, HashSet<int> baked)
    {
        this.log = log;
        this.path = path;
        this.baked = baked;
        Font = font;
    }

    public Font Font { get; private set; }

    /// <summary>True when no TrueType font could be loaded and letters beyond ASCII will not show.</summary>
    public bool IsBuiltIn => path == null;

    /// <summary>Bumps whenever the atlas is rebaked, so cached text measurements know to redo themselves.</summary>
    public int Version { get; private set; }

    /// <summary>Loads the system font with the glyphs of <paramref name="texts"/>; needs an open window.</summary>
    public static HostFont Load(Log log, IEnumerable<string> texts) => Load(log, FontBake.Start([.. texts], AtlasSize));

    /// <summary>Finishes <paramref name="bake"/> (started with <see cref="AtlasSize"/>) and uploads its atlas; needs an open window.</summary>
    public static HostFont Load(Log log, FontBake bake)
    {
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(bake);
        var (path, codepoints, atlas) = bake.Finish();
        if (path != null && TryUpload(atlas, out var font))
        {
            log.Info($"font: {path} with {codepoints.Length} glyphs");
            return new HostFont(log, path, font, [.. codepoints]);
        }

        log.Warning("font: no TrueType font with Cyrillic letters found (install fonts-dejavu-core); using the built-in font, which shows ASCII only");
        return new HostFont(log, null, Raylib.GetFontDefault(), []);
    }

    /// <summary>Makes sure every codepoint of <paramref name="codepoints"/> can be drawn, rebaking the atlas if one is missing.</summary>
    public void Cover(ReadOnlySpan<int> codepoints)
    {
        if (path == null || AllBaked(codepoints))
        {
            return;
        }

        foreach (var codepoint in codepoints)
        {
            if (codepoint >= ' ')
            {
                baked.Add(codepoint);
            }
        }

        var all = baked.Order().ToArray();
        if (TryUpload(FontAtlas.Rasterize(path, all, AtlasSize), out var font))
        {
            Raylib.UnloadFont(Font);
            Font = font;
            Version++;
            log.Info($"font: rebaked with {all.Length} glyphs for a text with new letters");
        }
    }

    public void Dispose()
    {
        if (path != null)
        {
            Raylib.UnloadFont(Font);
        }
    }

    private static bool TryUpload(FontAtlas? atlas, out Font font)
    {
        font = default;
        if (atlas is null)
        {
            return false;
        }

        font = atlas.Upload();
        if (Raylib.IsFontValid(font))
        {
            return true;
        }

        Raylib.UnloadFont(font);
        return false;
    }

    private bool AllBaked(ReadOnlySpan<int> codepoints)
    {
        foreach (var codepoint in codepoints)
        {
            if (codepoint >= ' ' && !baked.Contains(codepoint))
            {
                return false;
            }
        }

        return true;
    }
}
