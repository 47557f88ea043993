using System.Globalization;
using System.Numerics;
using Cindervale.Engine.Core;
using Sources.Core.Save.Data;
using Tarnveld.Level;
using Tarnveld.Level.Loader;
using Tarnveld.Level.Model;

namespace Tarnveld;

/// <summary>
/// Where the player spawns: the course's start position, or the spawn point of the furthest stored
/// checkpoint; in the speedrun mode, of the furthest checkpoint of the run. In the hub it is always the start
/// position and the record is not read.
/// </summary>
public class GetterCheckpointPosition : Component
{
    private static readonly NumberedLines s_indexLines = new(static (index, _) => index.ToString(CultureInfo.InvariantCulture) + " INDEX");

    private bool _isCurrentSceneIsHub;
    private int _checkpointsCount;
    private int _lastCheckpointIndex;
    private SceneLevel? _sceneLevel;
    private int _maxIndex = -1;
    private bool _warnedBeyondList;
    private Transform? _zeroCheckpoint;
    private string _hubSceneName = "Hub";
    private CheckpointsCollector? _checkpointsCollector;
    private ChooserFactory? _chooserFactory;

    /// <summary>Set in the scene.</summary>
    public CheckpointsCollector? CheckpointsCollector
    {
        get => _checkpointsCollector;
        set => _checkpointsCollector = value;
    }

    /// <summary>Set in the scene: the course's start position, also the hub's spawn position.</summary>
    public Transform? ZeroCheckpoint
    {
        get => _zeroCheckpoint;
        set => _zeroCheckpoint = value;
    }

    public string HubSceneName
    {
        get => _hubSceneName;
        set => _hubSceneName = value;
    }

    /// <summary>Set in the scene: in its speedrun mode the player spawns at this run's furthest checkpoint, not the stored one.</summary>
    public ChooserFactory? ChooserFactory
    {
        get => _chooserFactory;
        set => _chooserFactory = value;
    }

    public Vector3 GetCheckPoint()
    {
        var zero = ZeroCheckpoint?.Position ?? Transform.Position;
        _isCurrentSceneIsHub = World.Scenes.ActiveScene.Name == HubSceneName;
        if (_isCurrentSceneIsHub || CheckpointsCollector is null)
        {
            return zero;
        }
        // Only read here, so the list itself rather than a copy.
        var checkpoints = CheckpointsCollector.AllCheckpoints;
        var (level, index) = LevelToSpawnAt();
        Log.Info(s_indexLines.For(index));
        _checkpointsCount = checkpoints.Count;
        _lastCheckpointIndex = index;
        if (level < 0 || _checkpointsCount == 0)
        {
            return zero;
        }
        return SpawnPositionOf(checkpoints) ?? zero;
    }

    // Built before the respawner can ask, whatever the order of first-frame steps.
    protected override void Awake() => _sceneLevel = CreateSceneLevel();

    protected override void Start() => _isCurrentSceneIsHub = World.Scenes.ActiveScene.Name == HubSceneName;

    // A leaderboard time must be a whole run, so a speedrun never respawns at progress from earlier play.
    private (int Level, int Index) LevelToSpawnAt()
    {
        if (ChooserFactory is { SaveSysyemType: SaveSysyemType.Speedrun } chooser)
        {
            var runLevel = chooser.GetLoader().GetSavableLevel();
            return (runLevel, runLevel);
        }
        _sceneLevel ??= CreateSceneLevel();
        var level = _sceneLevel.LoadData().Level;
        if (level >= _maxIndex)
        {
            _maxIndex = level;
        }
        return (level, _maxIndex);
    }

    private static SceneLevel CreateSceneLevel() => new(new JsonSaverData<AvailableLevels>(), LevelName.Get);

    private Vector3? SpawnPositionOf(List<Checkpoint> checkpoints)
    {
        var position = _lastCheckpointIndex;
        if (position >= _checkpointsCount)
        {
            // A course whose list became shorter than the stored progress: use its last checkpoint.
            if (!_warnedBeyondList)
            {
                Log.Warning($"GetterCheckpointPosition : GetCheckPoint : stored level {position} is beyond the {_checkpointsCount} checkpoints; spawning at the last one");
                _warnedBeyondList = true;
            }
            position = _checkpointsCount - 1;
        }
        return checkpoints[position].SpawnPoint?.GetPosition();
    }
}
