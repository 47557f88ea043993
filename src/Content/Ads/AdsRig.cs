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

        // Only courses ask for an ad, and the game runs on under the countdown: it takes the courses' band at the side.
        var slot = HudLayouts.Course[HudLayouts.AdCountdown];
        var overlay = UiBuilder.Panel(builder, rig, HudLayouts.AdCountdown, slot);
        view.RemainView = UiBuilder.Text(builder, overlay, "Remaining", string.Empty, UiBuilder.Center, Vector2.Zero, slot.Size - new Vector2(40f, 10f), 56f, color: Palette.Gold);
        view.Canvas = overlay;
        // The scheduler last, so it finds its view when it is created.
        rig.AddComponent<AdsShower>();
    }
}
