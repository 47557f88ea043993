using Tarnveld;

namespace Sourse.Common.WindowUI.Death;

/// <summary>The window between the death counter and the death router: relays the counter's events and hands stored counts back.</summary>
public sealed class DeathWindow : Window
{
    private DeathCounter? _deathCounter;

    public event Action<int>? OnIncreaseCount;

    public event Action? OnResetCount;

    /// <summary>Gives the counter the counts as stored.</summary>
    public void SetCount(int currentCount, int maxCount)
    {
        var counter = _deathCounter ?? throw new InvalidOperationException($"DeathWindow on '{Name}' found no active DeathCounter in its scene: add one to the scene.");
        counter.SetData(currentCount, maxCount);
    }

    // The relays end with the scene, together with the counter.
    protected override void Awake()
    {
        _deathCounter = World.FindFirst<DeathCounter>();
        if (_deathCounter is null)
        {
            return;
        }
        _deathCounter.OnIncreaseCount += RelayIncrease;
        _deathCounter.OnResetCount += RelayReset;
    }

    private void RelayIncrease(int value) => OnIncreaseCount?.Invoke(value);

    private void RelayReset() => OnResetCount?.Invoke();
}
