using Cindervale.Engine.Core;

namespace Tarnveld;

/// <summary>The course's checkpoints in course order, and the current one: the last touched in this scene load.</summary>
public class CheckpointsCollector : Component
{
    private List<Checkpoint> _allCheckpoints = new();
    private Checkpoint? _checkpoint;
    private LoadedCheckpoint? _loadedCheckpoint;

    /// <summary>Raised whenever the current checkpoint is set.</summary>
    public event Action? OnSetCheckpoint;

    /// <summary>Set in the scene: the checkpoints in course order; a position here is a checkpoint's list position everywhere.</summary>
    public List<Checkpoint> AllCheckpoints
    {
        get => _allCheckpoints;
        set => _allCheckpoints = value ?? new List<Checkpoint>();
    }

    /// <summary>Set in the scene: the source of the start checkpoint.</summary>
    public LoadedCheckpoint? LoadedCheckpoint
    {
        get => _loadedCheckpoint;
        set => _loadedCheckpoint = value;
    }

    /// <summary>A copy of the list that callers may change; always true.</summary>
    public bool TryGetAllCheckpoints(out List<Checkpoint> checkpoints)
    {
        checkpoints = new List<Checkpoint>(_allCheckpoints);
        return true;
    }

    public bool TryGetCheckpoint(out Checkpoint? checkpoint)
    {
        checkpoint = _checkpoint;
        return EngineObject.IsAlive(checkpoint);
    }

    public void LoadSavedCheckpoint()
    {
        if (LoadedCheckpoint is not null && LoadedCheckpoint.TryGiveCurrentCheckpoint(out var checkpoint))
        {
            SetCheckpoint(checkpoint!);
        }
    }

    protected override void OnEnable()
    {
        foreach (var checkpoint in _allCheckpoints)
        {
            checkpoint.OnTrigger += SetCheckpoint;
        }
    }

    protected override void OnDisable()
    {
        foreach (var checkpoint in _allCheckpoints)
        {
            checkpoint.OnTrigger -= SetCheckpoint;
        }
    }

    protected override void Start() => LoadSavedCheckpoint();

    private void SetCheckpoint(Checkpoint checkpoint)
    {
        _checkpoint = checkpoint;
        OnSetCheckpoint?.Invoke();
    }
}
