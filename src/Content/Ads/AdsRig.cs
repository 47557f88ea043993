using System.Numerics;
using Cindervale.Content.Building;
using Cindervale.Content.Ui;
using Cindervale.Engine.Scenes;
using Tarnveld.Sourse;
using Tarnveld.View;

namespace Cindervale.Content.Ads;

/// <summary>
/// One ad path per run: where a portal answers, the web path's parts; where none does (the phone build),
/// the interstitial scheduler with its countdown overlay. Every scene builds it
/// first, so whichever scene a run starts in has it before any caller looks; later copies remove themselves.
/// </summary>
public static class AdsRig
{
    public const string CountdownKey = "ad_countdown";

    public static void Build(SceneBuilder builder)
    {
        AdOverlayWords.Build(builder);
        if (WebAdsRig.PortalAnswers(builder))
        {
            WebAdsRig.Build(builder);
            return;
        }
        // A scheduler kept from an earlier scene serves this one; a copy would only remove itself.
        if (AdsShower.Instance is not null)
        {
            return;
        }
        var rig = UiBuilder.Canvas(builder, "Ads", sortOrder: 100);
        var view = rig.AddComponent<AdsShowerView>();
        var pattern = rig.AddComponent<DisplayLocalizedString>();
        pattern.RawKey = CountdownKey;
        view.DisplayLocalizedString = pattern;

        var overlay = UiBuilder.Fill(builder, rig, "Countdown");
        var panel = UiBuilder.Panel(builder, overlay, "Box", UiBuilder.Center, Vector2.Zero, new Vector2(760f, 200f));
        view.RemainView = UiBuilder.Text(builder, panel, "Remaining", string.Empty, UiBuilder.Center, Vector2.Zero, new Vector2(720f, 160f), 64f, color: Palette.Gold);
        view.Canvas = overlay;
        // The scheduler last, so it finds its view when it is created.
        rig.AddComponent<AdsShower>();
    }
}
