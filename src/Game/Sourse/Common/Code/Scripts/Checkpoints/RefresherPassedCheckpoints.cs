/*
 * Brings the zones in line with the play mode's start level, at scene start outside the hub and
 * whenever another component asks. It touches only the zones' armed state and raises each passed
 * checkpoint's reset event; the listeners of that event do the disarming and play the feedback.
 */
using Cindervale.Engine.Core;

namespace Tarnveld;

/// <summary>Re-arms every checkpoint zone, then marks the play mode's start level and those before it as passed.</summary>
public class RefresherPassedCheckpoints : Component
{
    private bool _isCurrentSceneIsHub;
    private LoaderStartCheckpoint? _checkpointLoader;
    private string _hubSceneName = "Hub";
    private CheckpointsCollector? _checkpointsCollector;

    /// <summary>Set in the scene.</summary>
    public CheckpointsCollector? CheckpointsCollector
    {
        get => _checkpointsCollector;
        set => _checkpointsCollector = value;
    }

    /// <summary>Set in the scene.</summary>
    public LoaderStartCheckpoint? CheckpointLoader
    {
        get => _checkpointLoader;
        set => _checkpointLoader = value;
    }

    public string HubSceneName
    {
        get => _hubSceneName;
        set => _hubSceneName = value;
    }

    public void RefreshPassedCheckPoints()
    {
        if (CheckpointsCollector is null || !CheckpointsCollector.TryGetAllCheckpoints(out var checkpoints))
        {
            return;
        }
        // Without a loader the level is -1, so the second loop does nothing and the zones stay
        // armed.
        var savedLevel = CheckpointLoader?.GetSavedLevel() ?? -1;
        // Re-arming must come first, because marking a checkpoint as passed disarms its zone
        // again.
        foreach (var checkpoint in checkpoints)
        {
            if (checkpoint.TryGetCheckpointTrigger(out var zone))
            {
                zone!.DisactiveCollider();
            }
        }
        // A start level of 2 marks positions 0, 1 and 2; a level beyond the list stops at its last
        // checkpoint.
        for (var position = 0; position <= savedLevel && position < checkpoints.Count; position++)
        {
            checkpoints[position].SetPassedStateOnInit();
        }
    }

    protected override void Start()
    {
        _isCurrentSceneIsHub = World.Scenes.ActiveScene.Name == HubSceneName;
        if (!_isCurrentSceneIsHub)
        {
            RefreshPassedCheckPoints();
        }
    }
}
