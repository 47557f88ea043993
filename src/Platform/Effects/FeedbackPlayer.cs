using Cindervale.Engine.Core;

namespace Cindervale.Platform.Effects;

/// <summary>
/// Plays a prepared list of feedbacks, in list order, each time <see cref="PlayFeedbacks"/> is called.
/// Timed feedbacks run on in game time while the player is enabled; disabling it ends them, and a player that
/// is disabled or on an inactive object plays nothing (its timed feedbacks could not run to their end).
/// </summary>
public sealed class FeedbackPlayer : Component
{
    private readonly List<Feedback> _running = new();

    /// <summary>The feedbacks, set while building the scene.</summary>
    public List<Feedback> Feedbacks { get; } = new();

    public void PlayFeedbacks()
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }
        for (var i = 0; i < Feedbacks.Count; i++)
        {
            var feedback = Feedbacks[i];
            if (feedback.Play() && !_running.Contains(feedback))
            {
                _running.Add(feedback);
            }
        }
    }

    protected override void Update()
    {
        var deltaTime = Time.DeltaTime;
        for (var i = _running.Count - 1; i >= 0; i--)
        {
            if (!_running[i].Advance(deltaTime))
            {
                _running.RemoveAt(i);
            }
        }
    }

    protected override void OnDisable()
    {
        for (var i = 0; i < _running.Count; i++)
        {
            _running[i].Stop();
        }
        _running.Clear();
    }
}
