using Cindervale.Engine.Core;
using Cindervale.Platform.Portal;
using Tarnveld.Portal;

namespace Tarnveld;

/// <summary>
/// Counts the seconds of game time played in this scene load, and adds each one to the total play time
/// of the portal save record.
/// </summary>
public sealed class Stopwatch : Component
{
    private float _timeDelta;

    /// <summary>Raised once per counted second (not per minute), after the portal save.</summary>
    public event Action? OnMinuteWent;

    /// <summary>Seconds counted since this component was created.</summary>
    public int CurrentTime { get; set; }

    /// <summary>Total play time in seconds, from the portal save record.</summary>
    public int AllTime() => Saves.AllTime;

    public void Save()
    {
        Saves.AllTime++;
        PortalSdk.For(World).SaveProgress();
    }

    protected override void Update()
    {
        _timeDelta += Time.DeltaTime;
        if (_timeDelta < 1f)
        {
            return;
        }
        // Keep the part beyond the second: dropping it would count about 1.7 % short at 60 frames a second.
        _timeDelta -= 1f;
        CurrentTime++;
        Save();
        OnMinuteWent?.Invoke();
    }

    private PortalSaves Saves => PortalSaves.Of(World);
}
