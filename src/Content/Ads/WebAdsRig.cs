using System.Numerics;
using Cindervale.Content.Building;
using Cindervale.Content.Ui;
using Cindervale.Engine.Core;
using Cindervale.Engine.Scenes;
using Cindervale.Platform.Portal;
using Tarnveld;

namespace Cindervale.Content.Ads;

/// <summary>
/// The web path's scene parts, built only where a portal answers: the ad pause with its audio switch and
/// the window-hidden relay in every scene, and the countdown before a portal ad after each respawn
/// in the courses.
/// </summary>
public static class WebAdsRig
{
    public static bool PortalAnswers(SceneBuilder builder) => PortalSdk.For(builder.World).Mode == PortalMode.Local;

    public static void Build(SceneBuilder builder)
    {
        if (!PortalAnswers(builder))
        {
            return;
        }
        var rig = builder.CreateObject("Web audio");
        var audio = rig.AddComponent<WebAudio>();
        var portalPause = rig.AddComponent<PortalAdPause>();
        var pause = rig.AddComponent<AdPause>();
        pause.WebAudio = audio;
        pause.ViewingAdsYG = portalPause;
        portalPause.AdOpened += pause.Open;
        var tab = rig.AddComponent<TabHanlderWebGL>();
        tab.WebAudio = audio;
        var relay = rig.AddComponent<WindowBackgroundRelay>();
        relay.WebAudio = audio;
        relay.TabHandler = tab;
        PortalFacadeRig.Build(builder);
    }

    /// <summary>The 3-2-1 panel before a portal fullscreen ad, started by every respawn.</summary>
    public static void RespawnCountdown(SceneBuilder builder, GameObject hud, PlayerRespawner respawner)
    {
        if (!PortalAnswers(builder))
        {
            return;
        }
        // The panel hides itself between countdowns, so the timer and the respawn handler sit on a holder
        // that stays on: on the panel they would lose the respawn event and their running count with it.
        var slot = HudLayouts.Course[HudLayouts.AdCountdown];
        var holder = UiBuilder.Element(builder, hud, HudLayouts.AdCountdown, slot);
        var panel = UiBuilder.Fill(builder, holder, "Countdown panel");
        panel.AddComponent<Engine.UI.Image>().Color = Palette.Panel;
        // The caption on the left, wrapped to two lines where it is long, the seconds on the right.
        var caption = UiBuilder.LocalizedText(builder, panel, "Caption", "ad_soon", UiBuilder.BottomLeft, new Vector2(20f, 5f), new Vector2(slot.Size.X - 180f, slot.Size.Y - 10f), 36f);
        caption.Label.Wrap = true;
        var seconds = new GameObject[3];
        for (var i = 0; i < seconds.Length; i++)
        {
            var digit = (seconds.Length - i).ToString(System.Globalization.CultureInfo.InvariantCulture);
            seconds[i] = UiBuilder.Text(builder, panel, "Second " + digit, digit, UiBuilder.BottomRight, new Vector2(-20f, 5f), new Vector2(120f, slot.Size.Y - 10f), 88f, color: Palette.Gold).GameObject;
        }
        var timer = holder.AddComponent<TimerBeforeAdsYG>();
        timer.SecondsPanelObject = panel;
        timer.HideOnClose = true;
        timer.SecondObjects = seconds;
        var handler = holder.AddComponent<StartReloadAdHandler>();
        handler.PlayerRespawner = respawner;
        handler.TimerBeforeAds = timer;
    }
}
