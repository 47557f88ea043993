using System.Globalization;
using Cindervale.Engine.Core;

namespace Cindervale.Platform.Ads;

/// <summary>
/// Where the game hands in the words of a world's ad overlays. Until it does, an overlay shows its own title
/// and an English countdown.
/// </summary>
public static class AdOverlayTexts
{
    private static readonly WorldLocal<IAdOverlayTexts> s_texts = new();

    /// <summary>Overlays in <paramref name="world"/> take their words from <paramref name="texts"/> from now on.</summary>
    public static void Use(World world, IAdOverlayTexts texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        s_texts.Set(world, texts);
    }

    /// <summary>Stops using <paramref name="texts"/>, unless others were handed in since.</summary>
    public static void Stop(World world, IAdOverlayTexts texts)
    {
        if (ReferenceEquals(s_texts.Get(world), texts))
        {
            s_texts.Set(world, null);
        }
    }

    internal static string Title(World world, AdOverlay overlay) => s_texts.Get(world)?.Title ?? overlay.Title;

    internal static string CloseIn(World world, int secondsLeft) =>
        s_texts.Get(world)?.CloseIn(secondsLeft) ?? "Close in " + secondsLeft.ToString(CultureInfo.InvariantCulture);
}
