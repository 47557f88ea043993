using Cindervale.Engine.Core;

namespace Tarnveld.Sourse;

/// <summary>
/// The interstitial scheduler as its callers see it: one instance, kept across scene loads, reached
/// through <see cref="Instance"/>; later copies remove themselves. Callers skip their request while
/// no instance exists. The requests return at once and report nothing back.
/// </summary>
public class AdsShower : Component
{
    private static readonly WorldLocal<AdsShower> s_instance = new();

    /// <summary>The kept scheduler, or null until the first one is created.</summary>
    public static AdsShower? Instance => EngineObject.IsAlive(s_instance.Value) ? s_instance.Value : null;

    /// <summary>Raised for every request this scheduler accepts; the scheduling itself hangs off it.</summary>
    internal event Action<AdRequest>? RequestReceived;

    /// <summary>An interstitial after the on-screen countdown.</summary>
    public void ShowWithDelay() => RequestReceived?.Invoke(AdRequest.WithDelay);

    /// <summary>The same request behind the button's own cooldown.</summary>
    public void ShowDelayedAd() => RequestReceived?.Invoke(AdRequest.Delayed);

    /// <summary>An immediate show that also holds back the delayed requests for a while.</summary>
    public void ShowAd() => RequestReceived?.Invoke(AdRequest.Immediate);

    protected override void Awake()
    {
        if (Instance is not null && Instance != this)
        {
            World.Destroy(GameObject);
            return;
        }
        s_instance.Value = this;
        var root = Transform;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }
        World.KeepAcrossLoads(root.GameObject);
    }
}
