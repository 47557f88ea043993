/*
 * Walks a copy of the collector's list once at scene start and hands each checkpoint its number,
 * which the checkpoint passes to its label and later uses in its analytics event name.
 */
using Cindervale.Engine.Core;

namespace Tarnveld;

/// <summary>Numbers the course's checkpoints from 1 before the first frame.</summary>
public class InitializerCheckpoints : Component
{
    private const int AdditionalIndex = 1;
    private CheckpointsCollector? _checkpointsCollector;

    /// <summary>Set in the scene.</summary>
    public CheckpointsCollector? CheckpointsCollector
    {
        get => _checkpointsCollector;
        set => _checkpointsCollector = value;
    }

    protected override void Start()
    {
        if (CheckpointsCollector is null || !CheckpointsCollector.TryGetAllCheckpoints(out var checkpoints))
        {
            return;
        }
        for (var position = 0; position < checkpoints.Count; position++)
        {
            // Position 0 becomes number 1, while saved progress keeps the zero-based position.
            checkpoints[position].Initialize(position + AdditionalIndex);
        }
    }
}
