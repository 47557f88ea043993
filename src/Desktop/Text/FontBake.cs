using Cindervale.Desktop.Hosting;
using Cindervale.Engine.Diagnostics;

namespace Cindervale.Desktop.Text;

/// <summary>
/// The UI font baked on a worker thread from the start of the run (reading the texts, finding the face, building the
/// glyph set, rasterising and packing the atlas), so it overlaps opening the window and building the first scene
/// instead of delaying the first frame; <see cref="HostFont.Load(Log, FontBake)"/> waits for it and uploads.
/// </summary>
public sealed class FontBake
{
    private readonly BackgroundWork<Baked> work;

    private FontBake(BackgroundWork<Baked> work) => this.work = work;

    /// <summary>Starts baking the glyphs of <paramref name="texts"/> (read on the worker; they must not change meanwhile).</summary>
    public static FontBake Start(IReadOnlyList<string> texts, int size)
    {
        ArgumentNullException.ThrowIfNull(texts);
        return Start(() => texts, size);
    }

    /// <summary>Starts baking the glyphs of the texts <paramref name="readTexts"/> gives, which it calls on the worker.</summary>
    public static FontBake Start(Func<IReadOnlyList<string>> readTexts, int size)
    {
        ArgumentNullException.ThrowIfNull(readTexts);
        return new FontBake(BackgroundWork<Baked>.Start("Font bake", () =>
        {
            var path = FontLocator.Find();
            var codepoints = GlyphSet.Build(readTexts());
            return new Baked(path, codepoints, path is null ? null : FontAtlas.Rasterize(path, codepoints, size));
        }));
    }

    /// <summary>Waits for the bake: the face found (null when none), the glyph set, and the atlas (null when the face gave none).</summary>
    internal Baked Finish() => work.Wait();

    /// <summary>
    /// What a bake gives. A class, not a tuple: the background work's code over a class is precompiled, over a tuple
    /// it is compiled at start-up.
    /// </summary>
    internal sealed record Baked(string? Path, int[] Codepoints, FontAtlas? Atlas);
}
