using System.Globalization;
using Cindervale.Engine.Core;
using Cindervale.Engine.Scenes;
using Cindervale.Platform.Ads;
using Tarnveld.View;

namespace Cindervale.Content.Ads;

/// <summary>
/// The ad overlays' words in the player's language, as a real portal shows its own screens: the scene's
/// localized texts, handed to the overlays while the scene runs.
/// </summary>
public sealed class AdOverlayWords : Component, IAdOverlayTexts
{
    public const string TitleKey = "ad";
    public const string CloseInKey = "ad_close_in";

    private DisplayLocalizedString? _title;
    private DisplayLocalizedString? _closeIn;

    public string Title => Filled(_title, TitleKey);

    public string CloseIn(int secondsLeft) => string.Format(CultureInfo.InvariantCulture, Filled(_closeIn, CloseInKey), secondsLeft);

    /// <summary>Every scene builds one, so the overlays follow the language wherever they open.</summary>
    public static void Build(SceneBuilder builder)
    {
        var words = builder.CreateObject("Ad overlay words").AddComponent<AdOverlayWords>();
        words._title = View(words, TitleKey);
        words._closeIn = View(words, CloseInKey);
    }

    protected override void OnEnable() => AdOverlayTexts.Use(World, this);

    protected override void OnDisable() => AdOverlayTexts.Stop(World, this);

    private static DisplayLocalizedString View(AdOverlayWords words, string key)
    {
        var view = words.GameObject.AddComponent<DisplayLocalizedString>();
        view.RawKey = key;
        return view;
    }

    // Before the scene's first localization pass the views are empty: the English text stands in.
    private static string Filled(DisplayLocalizedString? view, string key) =>
        view?.LocalizedText is { Length: > 0 } text ? text : Texts.ContentTexts.English(key);
}
