/*
 * Tests the game's web portal side: muting around ads, the countdown before an ad, removal by
 * device, the link to other games and the CtrlYa facade. Each scene test calls Start with a portal
 * mode and a builder that assigns the components to captured variables, then runs frames and
 * checks world state, log lines or the portal's ads. Local mode opens ads that close themselves
 * after a countdown, while None opens nothing.
 */
using System.Globalization;
using Cindervale.Engine.Core;
using Cindervale.Engine.Diagnostics;
using Cindervale.Engine.Scenes;
using Cindervale.Engine.UI;
using Cindervale.Game.Tests.Support;
using Cindervale.Platform.Portal;
using Cindervale.Platform.Widgets;
using Tarnveld;
using Tarnveld.Code.Scripts;
using Tarnveld.OurGames;

namespace Cindervale.Game.Tests.Ads;

public sealed class WebPathTests : IDisposable
{
    private readonly HeadlessHost _host = new(frameSeconds: 0.05);
    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The portal is started before the scene loads, so components can already ask it during their
    /// start-up. The builder has run by the time this returns, which is why tests may use the
    /// variables it assigns. An interval of 0 lets an ad open at once.
    /// </summary>
    private void Start(PortalMode mode, Action<SceneBuilder> build, PortalDevice device = PortalDevice.Desktop, int interval = 0)
    {
        PortalSdk.Start(_host.World, new PortalOptions { Mode = mode, Device = device, FullscreenAdInterval = interval });
        _host.World.Scenes.Register(new SceneDefinition("Menu", "Menu", build));
        _host.World.Scenes.Load("Menu");
        _host.RunFrames(1);
    }

    /// <summary>
    /// Reads the three values an ad changes: (false, 1, 1) is normal play and (true, 0, 0) is an
    /// open ad.
    /// </summary>
    private (bool Paused, float Volume, float TimeScale) State() =>
        (_host.World.Audio.ListenerPaused, _host.World.Audio.ListenerVolume, _host.World.Time.TimeScale);

    [Fact]
    public void AnAdPause_MutesAndFreezes_IgnoresOtherCallers_AndComesBackAfterTheAd()
    {
        WebAudio audio = null!;
        AdPause pause = null!;
        TabHanlderWebGL tab = null!;
        Start(PortalMode.Local, b =>
        {
            var rig = b.CreateObject("Web audio");
            audio = rig.AddComponent<WebAudio>();
            pause = rig.AddComponent<AdPause>();
            pause.WebAudio = audio;
            pause.ViewingAdsYG = rig.AddComponent<PortalAdPause>();
            // Connects the portal's ad event to the pause by hand; without it, opening an ad would
            // change nothing here.
            pause.ViewingAdsYG.AdOpened += pause.Open;
            tab = rig.AddComponent<TabHanlderWebGL>();
            tab.WebAudio = audio;
        });
        tab.Open();
        Assert.Equal((false, 1f, 1f), State());

        PortalSdk.For(_host.World).Ads.ShowFullscreenAd();
        Assert.Equal((true, 0f, 0f), State());
        Assert.True(audio.ShouldAudioUnabled);
        // Both calls would normally bring the sound back. While the ad has its hold on the audio
        // they must have no effect.
        audio.OnInBackgroundChange(false);
        tab.Open();
        Assert.Equal((true, 0f, 0f), State());

        // The stand-in's ad closes itself after its countdown of real seconds.
        _host.RunSeconds(6);
        Assert.Equal((false, 1f, 1f), State());
        Assert.False(audio.ShouldAudioUnabled);
    }

    [Fact]
    public void AClose_WithoutAnOpen_StillUnmutesAndRestoresTime()
    {
        AdPause pause = null!;
        Start(PortalMode.Local, b =>
        {
            pause = b.CreateObject("Pause").AddComponent<AdPause>();
            pause.WebAudio = pause.GameObject.AddComponent<WebAudio>();
        });
        pause.WebAudio!.OnInBackgroundChange(true);
        // Half speed shows that Close sets the time scale to 1 rather than keeping the value it
        // finds.
        _host.World.Time.TimeScale = 0.5f;
        pause.Close();
        Assert.Equal((false, 1f, 1f), State());
    }

    /// <summary>As in the courses: the timer on a holder that stays on, the panel that hides itself below it.</summary>
    private TimerBeforeAdsYG Timer(SceneBuilder b, int seconds, out GameObject panel, out List<GameObject> objects)
    {
        var holder = b.CreateObject("Countdown");
        panel = b.CreateObject("Panel", holder.Transform);
        objects = new List<GameObject>();
        // One object stands for one second, so their number is the length of the countdown.
        for (var i = 0; i < seconds; i++)
        {
            objects.Add(b.CreateObject("Second " + i, panel.Transform));
        }
        var timer = holder.AddComponent<TimerBeforeAdsYG>();
        timer.SecondsPanelObject = panel;
        timer.HideOnClose = true;
        timer.SecondObjects = objects.ToArray();
        return timer;
    }

    [Fact]
    public void TheCountdown_BeforeTheInterval_OnlyLogs_Invariantly()
    {
        var previous = CultureInfo.CurrentCulture;
        // Swedish writes decimals with a comma, so the point required by the pattern below shows
        // that the line ignores the current culture.
        CultureInfo.CurrentCulture = new CultureInfo("sv-SE");
        try
        {
            TimerBeforeAdsYG timer = null!;
            GameObject panel = null!;
            Start(PortalMode.Local, b => timer = Timer(b, 3, out panel, out _), interval: 60);
            // Only 1.5 s of the 60 s interval have passed, so Invoke writes the two times and
            // leaves the panel hidden.
            _host.RunSeconds(1.5);
            timer.Invoke();
            Assert.False(panel.ActiveSelf);
            var line = Assert.Single(_host.LogCapture.Messages(LogLevel.Info), m => m.StartsWith("TIME: ", StringComparison.Ordinal));
            Assert.Matches(@"^TIME: 1\.\d+   ad: 60$", line);
        }
        finally
        {
            // The culture belongs to the thread and would otherwise carry over into later tests.
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void TheCountdown_ShowsEachSecond_ThenOpensTheAd_AndHides()
    {
        TimerBeforeAdsYG timer = null!;
        GameObject panel = null!;
        List<GameObject> objects = null!;
        var shown = 0;
        var hidden = 0;
        Start(PortalMode.Local, b =>
        {
            timer = Timer(b, 3, out panel, out objects);
            timer.onShowTimer += () => shown++;
            timer.onHideTimer += () => hidden++;
        });
        timer.Invoke();
        Assert.True(panel.ActiveSelf);
        Assert.Equal(new[] { true, false, false }, objects.Select(o => o.ActiveSelf));
        // Just past the first second: the second object has replaced the first, and the ad is not
        // due until all three have had their turn.
        _host.RunSeconds(1.02);
        Assert.Equal(new[] { false, true, false }, objects.Select(o => o.ActiveSelf));
        Assert.False(PortalSdk.For(_host.World).Ads.IsAdOpen);
        _host.RunSeconds(2.1);
        Assert.True(PortalSdk.For(_host.World).Ads.IsAdOpen);
        // The opened ad ends the countdown: the panel is hidden, each event has been raised once
        // and the counter is back at 0 for the next run.
        Assert.Equal((false, 1, 1, 0), (panel.ActiveSelf, shown, hidden, timer.ObjSecCounter));
    }

    [Fact]
    public void TheCountdown_WithNoObjects_OpensTheAdWithinTheCall_AndEndsOnTheNextFrame()
    {
        TimerBeforeAdsYG timer = null!;
        var (shown, hidden) = (0, 0);
        Start(PortalMode.Local, b =>
        {
            timer = b.CreateObject("Empty").AddComponent<TimerBeforeAdsYG>();
            timer.onShowTimer += () => shown++;
            timer.onHideTimer += () => hidden++;
        });
        var ads = PortalSdk.For(_host.World).Ads;

        timer.Invoke();

        // With no seconds to count, the ad is already open when Invoke returns, but the hide event
        // waits for the next frame.
        Assert.Equal((true, 1, 0), (ads.IsAdOpen, shown, hidden));
        _host.RunFrames(1);
        Assert.Equal((1, 0), (hidden, timer.ObjSecCounter));
    }

    [Fact]
    public void TheCountdown_WithoutAnAd_TheBackupHidesAfterTwoAndAHalfSeconds()
    {
        TimerBeforeAdsYG timer = null!;
        GameObject panel = null!;
        var hidden = 0;
        // No portal answers: the request opens nothing, so only the backup can end the countdown.
        Start(PortalMode.None, b =>
        {
            timer = Timer(b, 1, out panel, out _);
            timer.onHideTimer += () => hidden++;
        });
        timer.Invoke();
        // The one-second count and the 2.5 s backup end at 3.5 s, so the panel is checked just
        // before that, at 3.4 s, and just after, at 3.6 s.
        _host.RunSeconds(3.4);
        Assert.True(panel.ActiveSelf);
        _host.RunSeconds(0.2);
        Assert.Equal((false, 1), (panel.ActiveSelf, hidden));
    }

    [Fact]
    public void AfterTheBackupHide_TheCountdownStillEnds_WhenTheNextAdOpens()
    {
        TimerBeforeAdsYG timer = null!;
        var hidden = 0;
        Start(PortalMode.Local, b =>
        {
            timer = Timer(b, 6, out _, out _);
            timer.onHideTimer += () => hidden++;
        }, interval: 10);
        var ads = PortalSdk.For(_host.World).Ads;
        _host.RunSeconds(10);
        timer.Invoke();
        // Another ad opens and closes during the count and restarts the interval, so the countdown's own request is refused.
        ads.ShowFullscreenAd();
        // Six seconds of counting and 2.5 s of backup make 8.5 s, so the backup has just hidden
        // the countdown. Its own request at six seconds came within the 10 s interval and opened
        // nothing.
        _host.RunSeconds(8.6);
        Assert.Equal((false, 1, 0), (ads.IsAdOpen, hidden, timer.ObjSecCounter));
        // Now 10.6 s have passed since the other ad opened, so the interval allows a new one.
        _host.RunSeconds(2);
        ads.ShowFullscreenAd();
        _host.RunFrames(1);
        // The second hide shows that the timer still waits for an ad to open after the backup has
        // hidden it.
        Assert.Equal((true, 2), (ads.IsAdOpen, hidden));
    }

    /// <summary>
    /// Phones and tablets are acted on, while desktop and TV are left alone. Disabling applies to
    /// the whole object only, so combining it with the Component kind does nothing but log "not
    /// work".
    /// </summary>
    [Theory]
    [InlineData(PortalDevice.Mobile, YGDestroyer.DestroyType.SceneObject, false, "destroyed")]
    [InlineData(PortalDevice.Tablet, YGDestroyer.DestroyType.SceneObject, true, "inactive")]
    [InlineData(PortalDevice.Desktop, YGDestroyer.DestroyType.SceneObject, false, "kept")]
    [InlineData(PortalDevice.Tv, YGDestroyer.DestroyType.SceneObject, false, "kept")]
    [InlineData(PortalDevice.Mobile, YGDestroyer.DestroyType.Component, false, "component destroyed")]
    [InlineData(PortalDevice.Mobile, YGDestroyer.DestroyType.Component, true, "not work")]
    public void TheDestroyer_ActsOnTheChosenDevices(PortalDevice device, YGDestroyer.DestroyType type, bool justDisable, string outcome)
    {
        YGDestroyer destroyer = null!;
        GameObject target = null!;
        if (outcome == "not work")
        {
            _host.ExpectError("not work");
        }
        Start(PortalMode.Local, b =>
        {
            target = b.CreateObject("Touch only");
            destroyer = target.AddComponent<YGDestroyer>();
            destroyer.Type = type;
            destroyer.JustDisableSceneObject = justDisable;
        }, device);
        // Extra frames give a requested destruction time to take effect before the outcome is
        // read.
        _host.RunFrames(3);
        // The order matters: a destroyed target has to be recognised before its active state is
        // read, and the log is consulted only when both object and component are still there.
        var seen = !EngineObject.IsAlive(target) ? "destroyed"
            : !target.ActiveSelf ? "inactive"
            : !EngineObject.IsAlive(destroyer) ? "component destroyed"
            : _host.LogCapture.Contains(LogLevel.Error, "not work") ? "not work"
            : "kept";
        Assert.Equal(outcome, seen);
        Assert.Equal(outcome == "not work" ? new[] { "not work" } : Array.Empty<string>(), _host.LogCapture.Messages(LogLevel.Error));
    }

    [Fact]
    public void TheDestroyer_RefusesAnUnknownKind()
    {
        YGDestroyer destroyer = null!;
        Start(PortalMode.None, b => destroyer = b.CreateObject("Thing").AddComponent<YGDestroyer>());
        destroyer.Type = (YGDestroyer.DestroyType)7;
        Assert.Equal("destroyType", Assert.Throws<ArgumentOutOfRangeException>(() => destroyer.DestroyIf(true)).ParamName);
        // The kind is examined only when the condition is true, so the same unknown value passes
        // without an exception here.
        destroyer.DestroyIf(false);
    }

    [Theory]
    [InlineData(PortalMode.None)]
    [InlineData(PortalMode.Local)]
    public void TheOtherGamesLink_OpensThePrefixTheDomainAndTheSuffix(PortalMode mode)
    {
        Cindervale.Platform.Widgets.KitButton button = null!;
        Start(mode, b =>
        {
            var link = b.CreateObject("Link").AddComponent<ButtonOpenURL>();
            // The prefix ends in a dot and the suffix starts with a slash, so the portal's domain,
            // "ru" in both modes, fits between them.
            link.UrlPrefix = "https://games.example.";
            link.UrlSuffix = "/developer/cindervale";
            button = link.GameObject.AddComponent<Cindervale.Platform.Widgets.KitButton>();
        });
        ((Cindervale.Engine.UI.IPointerClickHandler)button).OnPointerClick(new PointerEventData());
        Assert.Equal(new[] { "https://games.example.ru/developer/cindervale" }, _host.OpenedLinks);
    }

    /// <summary>
    /// In a link a slash would end the host name, and an @ would make the text before it user
    /// information, with "x" as the host. Dots are accepted between letters but not at the start.
    /// </summary>
    [Theory]
    [InlineData("ru", true)]
    [InlineData("com.tr", true)]
    [InlineData("", false)]
    [InlineData("ru/evil", false)]
    [InlineData("ru@x", false)]
    [InlineData(".ru", false)]
    public void OnlyALettersAndDotsDomain_GoesIntoTheLink(string domain, bool accepted) =>
        Assert.Equal(accepted, ButtonOpenURL.IsPlainDomain(domain));

    /// <summary>
    /// Only a phone in Local mode is reported as Mobile. A tablet counts as PC, and without a
    /// portal the answer is PC whatever device the options name.
    /// </summary>
    [Theory]
    [InlineData(PortalMode.None, PortalDevice.Mobile, CtrlYa.YaDevice.PC)]
    [InlineData(PortalMode.Local, PortalDevice.Desktop, CtrlYa.YaDevice.PC)]
    [InlineData(PortalMode.Local, PortalDevice.Tablet, CtrlYa.YaDevice.PC)]
    [InlineData(PortalMode.Local, PortalDevice.Mobile, CtrlYa.YaDevice.Mobile)]
    public void TheFacade_AnswersTheDevice_AndLogsIt(PortalMode mode, PortalDevice device, CtrlYa.YaDevice expected)
    {
        CtrlYa facade = null!;
        Start(mode, b => facade = b.CreateObject("Facade").AddComponent<CtrlYa>(), device);
        Assert.Equal(expected, facade.GetDevice());
        Assert.Contains("CtrlYa : GetDevice : device = " + expected, _host.LogCapture.Messages(LogLevel.Info));
    }

    [Fact]
    public void TheFacade_IsKeptOnce_AnswersTheDevice_AndFillsItsLoadingWindowInTwoSeconds()
    {
        CtrlYa first = null!;
        GameObject loading = null!;
        Slider slider = null!;
        Start(PortalMode.Local, b =>
        {
            first = b.CreateObject("Facade").AddComponent<CtrlYa>();
            loading = b.CreateObject("Loading", first.Transform);
            first.WndLoading = loading;
            slider = loading.AddComponent<Slider>();
            first.SliderLoading = slider;
        }, PortalDevice.Mobile);
        var second = _host.World.CreateObject("Facade 2").AddComponent<CtrlYa>();
        // The later facade removes itself during its first frame, and the first one stays as the
        // Instance.
        _host.RunFrames(1);
        Assert.Same(first, CtrlYa.Instance);
        Assert.False(EngineObject.IsAlive(second));
        Assert.Equal(CtrlYa.YaDevice.Mobile, first.GetDevice());

        var rewards = 0;
        // No action has been stored yet, so this pays nothing. The next call stores one, and the
        // Rewarded call after it runs it, which makes one reward in total.
        first.Rewarded(0);
        first.OnClickUiShowRewardAsk(() => rewards++);
        first.Rewarded(5);
        Assert.Equal(1, rewards);

        first.OnSceneBeginLoad();
        Assert.True(loading.ActiveSelf);
        // The window is already visible from OnSceneBeginLoad; this call starts the two-second
        // fill, from 0.5 up to 1.
        first.OnSceneLoaded(_host.World.Scenes.ActiveScene);
        var values = new List<float>();
        var shownFrames = 0;
        for (var t = 0; t < 42; t++)
        {
            // Sampled before the frame runs, so the first entry is the value OnSceneLoaded left.
            // Running 42 frames goes two past the expected end.
            values.Add(slider.Value);
            shownFrames += loading.ActiveSelf ? 1 : 0;
            _host.RunFrames(1);
        }
        Assert.Equal(new[] { 0.5f, 0.6f, 0.7f, 0.8f, 0.9f, 1f }, values.Distinct());
        // Two seconds of 0.05 s frames: hidden on the fortieth.
        Assert.Equal(40, shownFrames);
        Assert.False(loading.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFacade_ShowFullScreenAd_OpensThePortalsAd_TracingItOnlyUnderDebugOn(bool debug)
    {
        CtrlYa facade = null!;
        Start(PortalMode.Local, b =>
        {
            facade = b.CreateObject("Facade").AddComponent<CtrlYa>();
            if (debug)
            {
                // The presence of this component in the scene is what switches the trace line on;
                // the ad must open either way.
                b.CreateObject("Debug").AddComponent<DebugOn>();
            }
        });

        facade.ShowFullScreenAd();

        Assert.True(PortalSdk.For(_host.World).Ads.IsAdOpen);
        Assert.Equal(debug, _host.LogCapture.Messages(LogLevel.Info).Contains("CtrlYa : ShowFullScreenAd"));
    }

    [Theory]
    [InlineData("Yes", "CtrlYa : OnClickRewardAskYes", 1)]
    [InlineData("No", "CtrlYa : OnClickRewardAskNo", 0)]
    public void TheFacade_RewardAsk_YesPlaysTheRewardedAdThatPaysTheKeptAction_NoOnlyCloses(string answer, string trace, int rewards)
    {
        CtrlYa facade = null!;
        GameObject ask = null!;
        var buttons = new Dictionary<string, KitButton>();
        Start(PortalMode.Local, b =>
        {
            facade = b.CreateObject("Facade").AddComponent<CtrlYa>();
            ask = b.CreateObject("Reward ask", facade.Transform);
            foreach (var name in new[] { "Yes", "No" })
            {
                buttons[name] = b.CreateObject(name, ask.Transform).AddComponent<KitButton>();
            }
            facade.WndRewardAsk = ask;
            facade.ButtonRewardAskYes = buttons["Yes"];
            facade.ButtonRewardAskNo = buttons["No"];
        });
        var ads = PortalSdk.For(_host.World).Ads;
        var paid = 0;
        // The builder leaves the window on, so it is the facade's start-up that has hidden it.
        Assert.False(ask.ActiveSelf);
        facade.OnClickUiShowRewardAsk(() => paid++);
        Assert.True(ask.ActiveSelf);

        SpeedrunCourse.Click(buttons[answer]);

        Assert.False(ask.ActiveSelf);
        // Yes goes straight on to the rewarded ad, while No closes the window and opens none.
        Assert.Equal(rewards == 1, ads.IsAdOpen);
        Assert.Contains(trace, _host.LogCapture.Messages(LogLevel.Info));
        // The stand-in's rewarded ad closes itself once its countdown is over, which pays out.
        _host.RunSeconds(6);
        Assert.False(ads.IsAdOpen);
        // The stored action is paid once when the ad has finished after Yes, and not at all after
        // No.
        Assert.Equal(rewards, paid);
    }

    [Fact]
    public void TheFacade_IsRewardReady_AnswersYes_WithItsErrorLine()
    {
        CtrlYa facade = null!;
        Start(PortalMode.Local, b => facade = b.CreateObject("Facade").AddComponent<CtrlYa>());
        _host.ExpectError("CtrlYa : IsRewardReady");

        // The answer is yes although no rewarded ad has been requested, and the call logs an error
        // line each time the test makes it, so both are expected.
        Assert.True(facade.IsRewardReady());
        Assert.Equal(new[] { "CtrlYa : IsRewardReady" }, _host.LogCapture.Messages(LogLevel.Error));
    }
}
