/*
 * Builds one canvas with a loading window and a yes/no reward window, then hands their parts to a
 * CtrlYa on the canvas object. Build returns at once when CtrlYa.Instance is already set, so
 * repeated calls add no second set of windows. The relay added last passes scene loads on to that
 * facade.
 */
using System.Numerics;
using Cindervale.Content.Building;
using Cindervale.Content.Ui;
using Cindervale.Engine.Scenes;
using Cindervale.Platform.Widgets;
using Tarnveld.Code.Scripts;

namespace Cindervale.Content.Ads;

/// <summary>
/// The portal facade, kept across scene loads, with its reward-ask window and its loading window; the
/// loading window covers the hub's first two seconds after the loading screen.
/// </summary>
public static class PortalFacadeRig
{
    public static void Build(SceneBuilder builder)
    {
        if (CtrlYa.Instance is not null)
        {
            return;
        }
        var rig = UiBuilder.Canvas(builder, "Portal facade", sortOrder: 90);

        var loading = UiBuilder.Fill(builder, rig, "Loading window");
        UiBuilder.Panel(builder, loading, "Backdrop", UiBuilder.Center, Vector2.Zero, new Vector2(1920f, 1080f), Palette.Panel);
        UiBuilder.LocalizedText(builder, loading, "Caption", "loading", UiBuilder.Center, new Vector2(0f, 60f), new Vector2(900f, 120f), 80f);
        var slider = UiBuilder.ProgressSlider(builder, loading, "Progress", UiBuilder.Center, new Vector2(0f, -80f), new Vector2(900f, 40f));

        var ask = UiBuilder.Panel(builder, rig, "Reward ask window", UiBuilder.Center, Vector2.Zero, new Vector2(900f, 400f), Palette.Window);
        UiBuilder.LocalizedText(builder, ask, "Question", "reward_ask", UiBuilder.Top, new Vector2(0f, -60f), new Vector2(820f, 160f), 48f).Label.Wrap = true;
        // Offsets of 170 to either side with buttons 280 wide leave a gap of 60 between them, and
        // the pair spans 620 of the window's 900.
        var yes = UiBuilder.LocalizedButton(builder, ask, "Yes", "yes", UiBuilder.Bottom, new Vector2(-170f, 40f), new Vector2(280f, 90f));
        var no = UiBuilder.LocalizedButton(builder, ask, "No", "no", UiBuilder.Bottom, new Vector2(170f, 40f), new Vector2(280f, 90f));

        var facade = rig.AddComponent<CtrlYa>();
        facade.WndLoading = loading;
        facade.SliderLoading = slider;
        facade.WndRewardAsk = ask;
        facade.ButtonRewardAskYes = yes.GetComponent<KitButton>();
        facade.ButtonRewardAskNo = no.GetComponent<KitButton>();
        // The relay sits on the facade's own object and gets its reference only after being added;
        // until then it ignores scene loads.
        rig.AddComponent<LoadingWindowRelay>().Facade = facade;
    }
}
