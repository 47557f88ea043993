using Cindervale.Engine.Core;
using Cindervale.Platform.Effects;

namespace Tarnveld;

/// <summary>Plays a checkpoint's feedback when its zone fires and when it is marked as passed.</summary>
public class CheckpointFeedback : Component
{
    private Checkpoint? _checkpoint;
    private FeedbackPlayer? _feedbackTrigger;
    private FeedbackPlayer? _feedbackState;
    private CheckpointTrigger? _checkpointTrigger;

    /// <summary>Set in the scene: played when the zone fires.</summary>
    public FeedbackPlayer? FeedbackTrigger
    {
        get => _feedbackTrigger;
        set => _feedbackTrigger = value;
    }

    /// <summary>Set in the scene: played when the checkpoint is marked as passed.</summary>
    public FeedbackPlayer? FeedbackState
    {
        get => _feedbackState;
        set => _feedbackState = value;
    }

    /// <summary>Set in the scene: the zone it listens to.</summary>
    public CheckpointTrigger? CheckpointTrigger
    {
        get => _checkpointTrigger;
        set => _checkpointTrigger = value;
    }

    protected override void OnEnable()
    {
        _checkpoint = GetComponentInParent<Checkpoint>();
        if (CheckpointTrigger is not null)
        {
            CheckpointTrigger.OnTrigger += PlayTrigger;
        }
        if (_checkpoint is not null)
        {
            _checkpoint.OnReset += PlayState;
        }
    }

    protected override void OnDisable()
    {
        if (CheckpointTrigger is not null)
        {
            CheckpointTrigger.OnTrigger -= PlayTrigger;
        }
        if (_checkpoint is not null)
        {
            _checkpoint.OnReset -= PlayState;
        }
    }

    private void PlayTrigger() => FeedbackTrigger?.PlayFeedbacks();

    private void PlayState() => FeedbackState?.PlayFeedbacks();
}
