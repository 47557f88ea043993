using Cindervale.Engine.Core;

namespace Tarnveld;

/// <summary>Hands the collector the start checkpoint, if the play mode has one.</summary>
public class LoadedCheckpoint : Component
{
    private LoaderStartCheckpoint? _loaderStartCheckpoint;

    /// <summary>Set in the scene.</summary>
    public LoaderStartCheckpoint? LoaderStartCheckpoint
    {
        get => _loaderStartCheckpoint;
        set => _loaderStartCheckpoint = value;
    }

    public bool TryGiveCurrentCheckpoint(out Checkpoint? checkpoint)
    {
        checkpoint = LoaderStartCheckpoint?.LoadCheckpoint();
        return checkpoint is not null;
    }
}
