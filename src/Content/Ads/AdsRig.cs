using System.Numerics;
using Cindervale.Content.Building;
using Cindervale.Content.Ui;
using Cindervale.Engine.Scenes;
using Cindervale.Platform.Portal;
using Tarnveld.Sourse;
using Tarnveld.View;

namespace Cindervale.Content.Ads;

/// <summary>
/// The interstitial scheduler with its countdown overlay, for the ad-mediation path only: where a portal
/// answers, the portal's own ads serve instead, so there is one ad path per run. Every scene builds it
/// first, so whichever scene a run starts in has it before any caller looks; later copies remove themselves.
/// </summary>
public static class AdsRig
{
    public const string CountdownKey = "ad_countdown";

    public static void Build(SceneBuilder builder)
    {
        // A scheduler kept from an earlier scene serves this one; a copy would only remove itself.
        if (PortalSdk.For(builder.World).Mode != PortalMode.None || AdsShower.Instance is not null)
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
        view.RemainView = UiBuilder.Text(builder, panel, "Remaining", string.Empty, UiBuilder.Center, Vector2.Zero, new Vector2(720f, 160f), 80f, color: Palette.Gold);
        view.Canvas = overlay;
        // The scheduler last, so it finds its view when it is created.
        rig.AddComponent<AdsShower>();
    }
}
