/*
 * Gives interface code one long-lived object through which to show ads, ask for a reward, cover
 * scene loads and learn the device kind. The reward path runs in steps: the caller's action is
 * stored while the question window opens, Yes requests the ad, and the portal's Rewarded event
 * later runs the stored action. The loading path has two calls: OnSceneBeginLoad shows the window,
 * then OnSceneLoaded starts a timed routine that fills the slider and hides the window. Awake
 * settles which copy is kept and hooks the question's buttons only for that one.
 */
using System.Collections;
using Cindervale.Engine.Core;
using Cindervale.Engine.Routines;
using Cindervale.Engine.Scenes;
using Cindervale.Engine.UI;
using Cindervale.Platform.Portal;
using Cindervale.Platform.Widgets;

namespace Tarnveld.Code.Scripts;

/// <summary>
/// A facade over a few portal services for the interface: a fullscreen ad, a rewarded ad behind a
/// confirmation window, a loading window with a progress slider, a tutorial window and the device kind.
/// Kept across scene loads; later copies remove themselves.
/// </summary>
public sealed class CtrlYa : Component
{
    /// <summary>
    /// Read through Instance, which reports a destroyed facade as null, so the next copy to run
    /// Awake can take its place.
    /// </summary>
    private static readonly WorldLocal<CtrlYa> s_instance = new();

    /// <summary>The loading slider's steps: each value, then the seconds of game time it is held.</summary>
    private static readonly (float Value, WaitForSeconds Hold)[] LoadingSteps =
    {
        (0.5f, new WaitForSeconds(0.5f)), (0.6f, new WaitForSeconds(0.5f)), (0.7f, new WaitForSeconds(0.4f)),
        (0.8f, new WaitForSeconds(0.3f)), (0.9f, new WaitForSeconds(0.2f)), (1f, new WaitForSeconds(0.1f)),
    };

    private readonly Action<int> _rewarded;
    private readonly Action _rewardAskYes;
    private readonly Action _rewardAskNo;
    private GameObject? wndTutor;
    private GameObject? wndLoading;
    private Slider? sliderLoading;
    /// <summary>
    /// Also the answer GetDevice falls back on when the portal reports neither desktop nor mobile.
    /// </summary>
    private YaDevice device = YaDevice.PC;
    private GameObject? wndRewardAsk;
    private KitButton? buttonRewardAskYes;
    private KitButton? buttonRewardAskNo;
    /// <summary>
    /// Holds one action only: each new question replaces the previous caller's action, and neither
    /// Yes nor No clears it.
    /// </summary>
    private Action? _onRewardSuccess;

    public CtrlYa()
    {
        _rewarded = Rewarded;
        _rewardAskYes = OnClickRewardAskYes;
        _rewardAskNo = OnClickRewardAskNo;
    }

    public enum YaDevice
    {
        PC = 0,
        Mobile = 1,
    }

    /// <summary>The kept facade, or null until the first one is created.</summary>
    public static CtrlYa? Instance => EngineObject.IsAlive(s_instance.Value) ? s_instance.Value : null;

    /// <summary>Set in the scene.</summary>
    public GameObject? WndTutor
    {
        get => wndTutor;
        set => wndTutor = value;
    }

    /// <summary>Set in the scene.</summary>
    public GameObject? WndLoading
    {
        get => wndLoading;
        set => wndLoading = value;
    }

    /// <summary>Set in the scene: the loading window's progress.</summary>
    public Slider? SliderLoading
    {
        get => sliderLoading;
        set => sliderLoading = value;
    }

    /// <summary>Set in the scene.</summary>
    public GameObject? WndRewardAsk
    {
        get => wndRewardAsk;
        set => wndRewardAsk = value;
    }

    /// <summary>Set in the scene.</summary>
    public KitButton? ButtonRewardAskYes
    {
        get => buttonRewardAskYes;
        set => buttonRewardAskYes = value;
    }

    /// <summary>Set in the scene.</summary>
    public KitButton? ButtonRewardAskNo
    {
        get => buttonRewardAskNo;
        set => buttonRewardAskNo = value;
    }

    public void ShowFullScreenAd()
    {
        if (EngineObject.IsAlive(DebugOn.Instance))
        {
            Log.Info("CtrlYa : ShowFullScreenAd");
        }
        PortalSdk.For(World).Ads.ShowFullscreenAd();
    }

    public void OnClickUiShowRewardAsk(Action onActionOk)
    {
        Log.Info("CtrlYa : OnClickUiShowRewardAsk");
        wndRewardAsk?.SetActive(true);
        _onRewardSuccess = onActionOk;
    }

    /// <summary>
    /// Only requests the ad and closes the question. The reward itself is not given here but in
    /// Rewarded, when the portal raises its event.
    /// </summary>
    public void OnClickRewardAskYes()
    {
        Log.Info("CtrlYa : OnClickRewardAskYes");
        // The 0 plays no part in choosing the reward, since Rewarded ignores the identifier it
        // receives.
        PortalSdk.For(World).Ads.ShowRewardedAd(0);
        wndRewardAsk?.SetActive(false);
    }

    public void OnClickRewardAskNo()
    {
        Log.Info("CtrlYa : OnClickRewardAskNo");
        wndRewardAsk?.SetActive(false);
    }

    /// <summary>Runs the kept reward action for any identifier; it stays for later rewards.</summary>
    public void Rewarded(int id) => _onRewardSuccess?.Invoke();

    /// <summary>
    /// Checks desktop first and mobile second, so mobile wins if both are set. With neither set, as
    /// when the portal reports only a TV, the last result stands, which is PC on the first call.
    /// </summary>
    public YaDevice GetDevice()
    {
        var environment = PortalSdk.For(World).Environment;
        if (environment.IsDesktop)
        {
            device = YaDevice.PC;
        }
        if (environment.IsMobile)
        {
            device = YaDevice.Mobile;
        }
        Log.Info("CtrlYa : GetDevice : device = " + device);
        return device;
    }

    public bool IsRewardReady()
    {
        Log.Error("CtrlYa : IsRewardReady");
        return true;
    }

    public void ShowLoadingWnd(bool isShow) => wndLoading?.SetActive(isShow);

    public void OnSceneBeginLoad()
    {
        Log.Info("CtrlYa : OnSceneLoaded");
        ShowLoadingWnd(true);
    }

    public void OnSceneLoaded(Scene scene)
    {
        Log.Info("CtrlYa : OnSceneLoaded");
        // The window stays up after the scene has loaded, until the routine has gone through its
        // steps.
        StartRoutine(DelayedCo());
    }

    public void SubscribeGetSavedData()
    {
    }

    public void UnSubscribeGetSavedData()
    {
    }

    public void OnShowUiStartApp() => Log.Error("CtrlYa : OnShowUiStartApp");

    public void OnShowUiLevelFinish() => Log.Error("CtrlYa : OnShowUiLevelFinish");

    public void OnShowUiLevelSelection() => Log.Error("CtrlYa : OnShowUiLevelSelection");

    public void OnShowUiLevelFail() => Log.Error("CtrlYa : OnShowUiLevelFail");

    public void OnShowUiGamePlayDefault() => Log.Error("CtrlYa : OnShowUiGamePlayDefault");

    public void OnShowUiGamePause() => Log.Error("CtrlYa : OnShowUiGamePause");

    public void OnClickUiLevelRestart() => Log.Error("CtrlYa : OnClickUiLevelRestart");

    public void OnClickUiLevelNext() => Log.Error("CtrlYa : OnClickUiLevelNext");

    protected override void Awake()
    {
        // Hidden before the duplicate check, so a copy about to remove itself does not leave its
        // own windows showing.
        wndTutor?.SetActive(false);
        wndRewardAsk?.SetActive(false);
        wndLoading?.SetActive(false);
        // A later copy returns before it touches the stored instance or the buttons, so the first
        // living facade stays the one in use.
        if (Instance is not null && Instance != this)
        {
            World.Destroy(GameObject);
            return;
        }
        s_instance.Value = this;
        // Detached first, so that the object kept across loads does not hang under a parent
        // belonging to the scene.
        Transform.SetParent(null);
        World.KeepAcrossLoads(GameObject);
        if (buttonRewardAskYes is not null)
        {
            buttonRewardAskYes.OnClick += _rewardAskYes;
        }
        if (buttonRewardAskNo is not null)
        {
            buttonRewardAskNo.OnClick += _rewardAskNo;
        }
    }

    /// <summary>
    /// Pairs with OnDisable through the same stored delegate, so a disabled facade does not run the
    /// reward action.
    /// </summary>
    protected override void OnEnable() => PortalSdk.For(World).Ads.Rewarded += _rewarded;

    protected override void OnDisable() => PortalSdk.For(World).Ads.Rewarded -= _rewarded;

    /// <summary>
    /// Awake hid the tutorial window; it appears here, at the component's start.
    /// </summary>
    protected override void Start() => wndTutor?.SetActive(true);

    /// <summary>
    /// The slider follows a fixed timetable rather than real loading progress. The holds add up to
    /// 0.5 + 0.5 + 0.4 + 0.3 + 0.2 + 0.1 = 2 seconds of game time, after which the window hides.
    /// </summary>
    private IEnumerator DelayedCo()
    {
        foreach (var (value, hold) in LoadingSteps)
        {
            // Without a slider the holds still run, so the window stays up just as long.
            if (sliderLoading is not null)
            {
                sliderLoading.Value = value;
            }
            yield return hold;
        }
        ShowLoadingWnd(false);
    }
}
