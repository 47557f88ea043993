using System.Diagnostics;

namespace Cindervale.Platform.Effects;

/// <summary>
/// A feedback that changes its target over <see cref="Duration"/> seconds and then puts it back.
/// Playing it again while it runs starts it over from the state it found the first time.
/// </summary>
public abstract class TimedFeedback : Feedback
{
    private float _duration = 0.2f;
    private float _elapsed;
    private bool _running;

    /// <summary>Seconds of game time the feedback lasts.</summary>
    public float Duration
    {
        get => _duration;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, $"{GetType().Name}.Duration must be a positive number of seconds.");
            }
            _duration = value;
        }
    }

    public sealed override bool Play()
    {
        if (!_running)
        {
            Capture();
            _running = true;
        }
        _elapsed = 0f;
        Apply(0f);
        return true;
    }

    public sealed override bool Advance(float deltaTime)
    {
        Debug.Assert(deltaTime >= 0f, "Feedback time runs forward.");
        if (!_running)
        {
            return false;
        }
        _elapsed += deltaTime;
        if (_elapsed >= _duration)
        {
            Stop();
            return false;
        }
        Apply(_elapsed / _duration);
        return true;
    }

    public sealed override void Stop()
    {
        if (!_running)
        {
            return;
        }
        _running = false;
        Restore();
    }

    /// <summary>Remembers the target's state before the feedback changes it.</summary>
    protected abstract void Capture();

    /// <summary>Shows the feedback at <paramref name="progress"/>, 0 at the start and towards 1 at the end.</summary>
    protected abstract void Apply(float progress);

    /// <summary>Puts back the state <see cref="Capture"/> remembered.</summary>
    protected abstract void Restore();
}
