using Cindervale.Engine.Core;
using Tarnveld.Sourse;

namespace Tarnveld;

/// <summary>
/// Turns every respawn into a death count event, holds the counts the router stored last and tells
/// displays when they change; a kill-zone death also asks for an interstitial.
/// </summary>
public class DeathCounter : Component
{
    private static readonly WorldLocal<DeathCounter> s_instance = new();

    private readonly Action _count;
    private readonly Action _resetCurrentProgress;
    private int _currentCount;
    private int _maxCount;
    private PlayerRespawner? _playerRespawner;
    private ReseterCheckpointProgress? _reseterCheckpointProgress;

    public DeathCounter()
    {
        _count = Count;
        _resetCurrentProgress = ResetCurrentProgress;
    }

    /// <summary>The counter created last, or null when it is gone.</summary>
    public static DeathCounter? Instance => EngineObject.IsAlive(s_instance.Value) ? s_instance.Value : null;

    /// <summary>Set in the scene.</summary>
    public PlayerRespawner? PlayerRespawner
    {
        get => _playerRespawner;
        set => _playerRespawner = value;
    }

    /// <summary>Set in the scene.</summary>
    public ReseterCheckpointProgress? ReseterCheckpointProgress
    {
        get => _reseterCheckpointProgress;
        set => _reseterCheckpointProgress = value;
    }

    /// <summary>Raised after every count change and every reset, once the stored counts are back in this counter.</summary>
    public event Action? OnCountUpdate;

    /// <summary>+1 for a death, -1 for one taken back.</summary>
    public event Action<int>? OnIncreaseCount;

    public event Action? OnResetCount;

    public void ChangeCount(bool isPossitive)
    {
        OnIncreaseCount?.Invoke(isPossitive ? 1 : -1);
        OnCountUpdate?.Invoke();
    }

    /// <summary>Keeps the counts as stored.</summary>
    public void SetData(int currentCount, int maxCount)
    {
        _currentCount = currentCount;
        _maxCount = maxCount;
    }

    /// <summary>Deaths since the last progress reset; 0 until the router has read the record.</summary>
    public int GetCurrentDeathCount() => _currentCount;

    /// <summary>Every death of the course; 0 until the router has read the record.</summary>
    public int GetAllDeathCount() => _maxCount;

    protected override void Awake() => s_instance.Value = this;

    protected override void OnEnable()
    {
        if (PlayerRespawner is not null)
        {
            PlayerRespawner.OnRespawn += _count;
            var ads = AdsShower.Instance;
            if (ads is not null)
            {
                PlayerRespawner.OnDeath += ads.ShowWithDelay;
            }
        }
        if (ReseterCheckpointProgress is not null)
        {
            ReseterCheckpointProgress.OnResetProgress += _resetCurrentProgress;
        }
    }

    protected override void OnDisable()
    {
        if (PlayerRespawner is not null)
        {
            PlayerRespawner.OnRespawn -= _count;
            var ads = AdsShower.Instance;
            if (ads is not null)
            {
                PlayerRespawner.OnDeath -= ads.ShowWithDelay;
            }
        }
        if (ReseterCheckpointProgress is not null)
        {
            ReseterCheckpointProgress.OnResetProgress -= _resetCurrentProgress;
        }
    }

    private void Count() => ChangeCount(true);

    private void ResetCurrentProgress()
    {
        OnResetCount?.Invoke();
        OnCountUpdate?.Invoke();
    }
}
