using System.Collections;
using System.Globalization;
using Cindervale.Engine.Core;
using Cindervale.Engine.Routines;
using Cindervale.Platform.Portal;

namespace Tarnveld;

/// <summary>
/// A countdown of on-screen objects, one a second, before a portal fullscreen ad; started only once the
/// portal's fullscreen-ad interval has passed.
/// </summary>
public sealed class TimerBeforeAdsYG : Component
{
    private const float BackupSeconds = 2.5f;

    private static readonly WaitForSeconds OneSecond = new(1f);
    private static readonly WaitForSecondsRealtime OneRealSecond = new(1f);
    private static readonly WaitForSeconds Backup = new(BackupSeconds);
    private static readonly WaitForSecondsRealtime RealBackup = new(BackupSeconds);

    private readonly WaitUntil _adOpened;
    private GameObject? secondsPanelObject;
    private bool hideOnClose;
    private GameObject[] secondObjects = Array.Empty<GameObject>();
    private bool realtimeSeconds;
    private int objSecCounter;

    public TimerBeforeAdsYG()
    {
        _adOpened = new WaitUntil(() => PortalSdk.For(World).Ads.IsAdOpen);
    }

    /// <summary>Raised when a countdown starts.</summary>
    public event Action? onShowTimer;

    /// <summary>Raised when a countdown ends.</summary>
    public event Action? onHideTimer;

    /// <summary>Set in the scene: the countdown panel.</summary>
    public GameObject? SecondsPanelObject
    {
        get => secondsPanelObject;
        set => secondsPanelObject = value;
    }

    /// <summary>Set in the scene: hide the panel before the first frame and when a countdown ends.</summary>
    public bool HideOnClose
    {
        get => hideOnClose;
        set => hideOnClose = value;
    }

    /// <summary>Set in the scene: one object per counted second, shown one at a time.</summary>
    public GameObject[] SecondObjects
    {
        get => secondObjects;
        set => secondObjects = value ?? Array.Empty<GameObject>();
    }

    /// <summary>Set in the scene: count real seconds instead of game time.</summary>
    public bool RealtimeSeconds
    {
        get => realtimeSeconds;
        set => realtimeSeconds = value;
    }

    /// <summary>The next object to show; the array's length once the count is over.</summary>
    public int ObjSecCounter => objSecCounter;

    public void Invoke()
    {
        var ads = PortalSdk.For(World).Ads;
        // Formatted straight into the line: every respawn logs it, and the seconds are new each time.
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"TIME: {ads.SecondsSinceLastFullscreenAd}   ad: {ads.FullscreenAdInterval}"));
        if (ads.SecondsSinceLastFullscreenAd < ads.FullscreenAdInterval)
        {
            return;
        }
        onShowTimer?.Invoke();
        objSecCounter = 0;
        secondsPanelObject?.SetActive(true);
        StartRoutine(Countdown());
    }

    protected override void Start()
    {
        if (hideOnClose)
        {
            secondsPanelObject?.SetActive(false);
        }
        foreach (var second in secondObjects)
        {
            second.SetActive(false);
        }
    }

    private IEnumerator Countdown()
    {
        while (objSecCounter < secondObjects.Length)
        {
            foreach (var second in secondObjects)
            {
                second.SetActive(false);
            }
            secondObjects[objSecCounter].SetActive(true);
            objSecCounter++;
            yield return realtimeSeconds ? OneRealSecond : OneSecond;
        }
        PortalSdk.For(World).Ads.ShowFullscreenAd();
        StartRoutine(BackupHide());
        yield return _adOpened;
        Hide();
    }

    /// <summary>Hides the panel even when no ad opens; the countdown itself still waits for the next ad.</summary>
    private IEnumerator BackupHide()
    {
        yield return realtimeSeconds ? RealBackup : Backup;
        if (objSecCounter != 0)
        {
            Hide();
        }
    }

    private void Hide()
    {
        // A panel left unset in the scene has nothing to hide.
        if (hideOnClose)
        {
            secondsPanelObject?.SetActive(false);
        }
        onHideTimer?.Invoke();
        objSecCounter = 0;
    }
}
