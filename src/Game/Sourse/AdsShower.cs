using System.Collections;
using Cindervale.Engine.Core;
using Cindervale.Engine.Routines;
using Cindervale.Platform.Ads;
using Cindervale.Platform.Analytics;

namespace Tarnveld.Sourse;

/// <summary>
/// The interstitial scheduler of the ad-mediation path: one instance, kept across scene loads, reached
/// through <see cref="Instance"/>; later copies remove themselves. Delayed requests pass a countdown gate
/// (and the button's own gate) and show after the countdown view; an immediate show holds them back for
/// five seconds. Callers skip their request while no instance exists; nothing reports back to them.
/// </summary>
public class AdsShower : Component
{
    private const float ForceShowingSeconds = 5f;
    private const float DecisionDelaySeconds = 0.01f;

    private static readonly WorldLocal<AdsShower> s_instance = new();

    private int _delay = 60;
    private bool _forceShowing;
    private bool _canShow = true;
    private bool _forceCanShow = true;
    private AdsShowerView? _adsShowerView;

    /// <summary>The kept scheduler, or null until the first one is created.</summary>
    public static AdsShower? Instance => EngineObject.IsAlive(s_instance.Value) ? s_instance.Value : null;

    /// <summary>Set in the scene: the length of both cooldowns, in seconds of game time.</summary>
    public int Delay
    {
        get => _delay;
        set => _delay = value;
    }

    /// <summary>The ad-mediation manager, built by the kept scheduler.</summary>
    public AdsManager? Manager { get; private set; }

    /// <summary>Raised for every request made to this scheduler, before its gates decide.</summary>
    internal event Action<AdRequest>? RequestReceived;

    /// <summary>An interstitial after the on-screen countdown, at most one countdown per cooldown.</summary>
    public void ShowWithDelay()
    {
        RequestReceived?.Invoke(AdRequest.WithDelay);
        ScheduleCountdown();
    }

    /// <summary>The same request behind the button's own cooldown.</summary>
    public void ShowDelayedAd()
    {
        RequestReceived?.Invoke(AdRequest.Delayed);
        if (!_forceCanShow)
        {
            return;
        }
        ScheduleCountdown();
        StartRoutine(Cooldown(static (ads, open) => ads._forceCanShow = open, _delay));
    }

    /// <summary>An immediate show that also holds back the delayed requests for five seconds.</summary>
    public void ShowAd()
    {
        RequestReceived?.Invoke(AdRequest.Immediate);
        StartRoutine(Cooldown(static (ads, open) => ads._forceShowing = !open, ForceShowingSeconds));
        if (Manager is not null)
        {
            if (!Manager.IsInterstitialReady())
            {
                Log.Warning(AdsManager.ShortName + " Interstitial is not ready");
            }
            Manager.ShowInterstitial();
        }
        Log.Info("Show ad");
    }

    protected override void Awake()
    {
        _adsShowerView = GetComponent<AdsShowerView>();
        if (Instance is not null && Instance != this)
        {
            World.Destroy(GameObject);
            return;
        }
        s_instance.Value = this;
        World.KeepAcrossLoads(RootObject());
        Manager = new AdsManagerBuilder()
            .WithInitializationListener(init => Log.Info(AdsManager.SdkName + " initialized, error: " + init.Error + ", user country: " + init.Country))
            .Build();
        Manager.SetEnabled(AdKind.Banner, false);
        Manager.SetEnabled(AdKind.Interstitial, true);
        Manager.SetEnabled(AdKind.Rewarded, false);
        Manager.InterstitialLoaded += () => Log.Info("Interstitial loaded");
        Manager.InterstitialFailedToLoad += code => Log.Info("Interstitial failed to load: " + AdsManager.GetErrorMessage(code));
        Manager.InterstitialImpression += OnImpression;
        Manager.InterstitialFailedToShow += Log.Error;
        Manager.InterstitialClicked += () => Log.Info("Interstitial clicked");
    }

    private void OnImpression(AdMetadata metadata)
    {
        Log.Info("Success show interstitial");
        AnalyticsServiceA.LogEvent("ad_any");
        AnalyticsServiceB.Instance.ReportEvent("ad_any");
        AnalyticsServiceB.Instance.ReportEvent("ad_impression");
    }

    private void ScheduleCountdown()
    {
        Log.Info("Show with delay");
        StartRoutine(DecideAfterAMoment());
    }

    /// <summary>
    /// Decides 10 ms of real time later, on the main thread whoever called: a routine rather than an
    /// awaited delay, which would resume on another thread when the caller has no engine context.
    /// </summary>
    private IEnumerator DecideAfterAMoment()
    {
        yield return new WaitForSecondsRealtime(DecisionDelaySeconds);
        if (!_canShow || _forceShowing)
        {
            yield break;
        }
        var manager = Manager;
        if (manager is null || !manager.IsInterstitialReady())
        {
            Log.Warning(AdsManager.ShortName + " Interstitial is not ready");
            yield break;
        }
        if (_adsShowerView is null)
        {
            Log.Error($"AdsShower : ShowWithDelay : the scheduler on '{GameObject.Name}' has no AdsShowerView, so no countdown can start; add one to the same object.");
            yield break;
        }
        _adsShowerView.StartRoutine(_adsShowerView.ViewingDelay(manager.ShowInterstitial));
        StartRoutine(Cooldown(static (ads, open) => ads._canShow = open, _delay));
    }

    /// <summary>Closes a gate now and opens it again after <paramref name="seconds"/> of game time.</summary>
    private IEnumerator Cooldown(Action<AdsShower, bool> setOpen, float seconds)
    {
        setOpen(this, false);
        yield return new WaitForSeconds(seconds);
        setOpen(this, true);
    }

    private GameObject RootObject()
    {
        var root = Transform;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }
        return root.GameObject;
    }
}
