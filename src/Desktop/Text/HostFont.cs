using Cindervale.Desktop.Logging;
using Cindervale.Engine.Diagnostics;
using Raylib_cs;

namespace Cindervale.Desktop.Text;

/// <summary>The UI font: a system TrueType face with the game's glyphs, or raylib's built-in one.</summary>
public sealed class HostFont : IDisposable
{
    /// <summary>Atlas glyph height in pixels; labels are scaled from it, so it is drawn sharp up to this size.</summary>
    public const int AtlasSize = 48;

    private readonly bool owned;

    private HostFont(Font font, bool owned)
    {
        Font = font;
        this.owned = owned;
    }

    public Font Font { get; }

    /// <summary>True when no TrueType font could be loaded and letters beyond ASCII will not show.</summary>
    public bool IsBuiltIn => !owned;

    /// <summary>Loads the system font with the glyphs of <paramref name="texts"/>; needs an open window.</summary>
    public static HostFont Load(Log log, IEnumerable<string> texts)
    {
        ArgumentNullException.ThrowIfNull(log);
        var path = FontLocator.Find();
        if (path != null)
        {
            var codepoints = GlyphSet.Build(texts);
            var font = Raylib.LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
            if (Raylib.IsFontValid(font) && font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                log.Info($"font: {path} with {codepoints.Length} glyphs");
                return new HostFont(font, owned: true);
            }
        }

        log.Warning("font: no TrueType font with Cyrillic letters found (install fonts-dejavu-core); using the built-in font, which shows ASCII only");
        return new HostFont(Raylib.GetFontDefault(), owned: false);
    }

    public void Dispose()
    {
        if (owned)
        {
            Raylib.UnloadFont(Font);
        }
    }
}
