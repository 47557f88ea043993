using Cindervale.Engine.Core;

namespace Tarnveld;

/// <summary>The start checkpoint of the current play mode (none in the hub).</summary>
public class LoaderStartCheckpoint : Component
{
    private bool _isCurrentSceneIsHub;
    private ChooserFactory? _factoryChooser;
    private string _hubSceneName = "Hub";
    private CheckpointsCollector? _checkpointsCollector;

    /// <summary>Set in the scene.</summary>
    public CheckpointsCollector? CheckpointsCollector
    {
        get => _checkpointsCollector;
        set => _checkpointsCollector = value;
    }

    /// <summary>Set in the scene.</summary>
    public ChooserFactory? FactoryChooser
    {
        get => _factoryChooser;
        set => _factoryChooser = value;
    }

    public string HubSceneName
    {
        get => _hubSceneName;
        set => _hubSceneName = value;
    }

    public Checkpoint? LoadCheckpoint()
    {
        _isCurrentSceneIsHub = World.Scenes.ActiveScene.Name == HubSceneName;
        if (_isCurrentSceneIsHub || CheckpointsCollector is null)
        {
            return null;
        }
        var savedLevel = GetSavedLevel();
        if (savedLevel < 0 || !CheckpointsCollector.TryGetAllCheckpoints(out var checkpoints))
        {
            return null;
        }
        return checkpoints[savedLevel];
    }

    /// <summary>The current play mode's start level (not read from the file).</summary>
    public int GetSavedLevel() => FactoryChooser is null ? -1 : FactoryChooser.GetLoader().GetSavableLevel();

    protected override void Start() => _isCurrentSceneIsHub = World.Scenes.ActiveScene.Name == HubSceneName;
}
