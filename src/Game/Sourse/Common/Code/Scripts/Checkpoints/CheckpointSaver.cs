using System.Globalization;
using Cindervale.Engine.Core;
using Sources.Core.Save.Data;
using Tarnveld.Level;
using Tarnveld.Level.Loader;
using Tarnveld.Level.Model;

namespace Tarnveld;

/// <summary>
/// Stores the list position of the furthest checkpoint reached in the course's progress entry and never
/// moves it back, in either play mode; a progress reset sets it to -1 and zeroes the current deaths.
/// </summary>
public class CheckpointSaver : Component
{
    private static readonly NumberedLines s_loadLines = new(static (stored, reached) =>
        "LOAD DATA: " + stored.ToString(CultureInfo.InvariantCulture) + " / " + reached.ToString(CultureInfo.InvariantCulture));

    private SceneLevel? _sceneLevel;
    private LevelData? _data;
    private int _maxValue;
    private CheckpointsCollector? _checkpointsCollector;
    private ReseterCheckpointProgress? _reseterCheckpointProgress;
    private ChooserFactory? _chooserFactory;

    /// <summary>Set in the scene.</summary>
    public CheckpointsCollector? CheckpointsCollector
    {
        get => _checkpointsCollector;
        set => _checkpointsCollector = value;
    }

    /// <summary>Set in the scene.</summary>
    public ReseterCheckpointProgress? ReseterCheckpointProgress
    {
        get => _reseterCheckpointProgress;
        set => _reseterCheckpointProgress = value;
    }

    /// <summary>Set in the scene: in its speedrun mode a reached checkpoint also counts towards the run's furthest one.</summary>
    public ChooserFactory? ChooserFactory
    {
        get => _chooserFactory;
        set => _chooserFactory = value;
    }

    protected override void OnEnable()
    {
        _sceneLevel = new SceneLevel(new JsonSaverData<AvailableLevels>(), LevelName.Get);
        _data = _sceneLevel.LoadData();
        _maxValue = _sceneLevel.LoadData().Level;
        if (ReseterCheckpointProgress is not null)
        {
            ReseterCheckpointProgress.OnResetProgress += Reset;
        }
        if (CheckpointsCollector is not null)
        {
            CheckpointsCollector.OnSetCheckpoint += OnCheckpointReached;
        }
    }

    protected override void OnDisable()
    {
        if (ReseterCheckpointProgress is not null)
        {
            ReseterCheckpointProgress.OnResetProgress -= Reset;
        }
        if (CheckpointsCollector is not null)
        {
            CheckpointsCollector.OnSetCheckpoint -= OnCheckpointReached;
        }
        if (_sceneLevel is not null)
        {
            _data = _sceneLevel.LoadData();
            _sceneLevel.SaveData(_data);
        }
    }

    private void OnCheckpointReached()
    {
        if (CheckpointsCollector is null || _sceneLevel is null)
        {
            return;
        }
        // Only read here, so the list itself rather than a copy.
        var checkpoints = CheckpointsCollector.AllCheckpoints;
        if (!CheckpointsCollector.TryGetCheckpoint(out var current))
        {
            return;
        }
        var position = checkpoints.IndexOf(current!);
        Log.Info("SAVE!");
        var value = new SavableLevelLimitation(position, 0, checkpoints.Count).GiveSavedIndex();
        SaveForTheRun(value);
        var stored = _sceneLevel.LoadData();
        Log.Info(s_loadLines.For(stored.Level, value));
        if (_maxValue > value)
        {
            return;
        }
        Log.Info("SAVE!");
        _data = _sceneLevel.LoadData();
        _data.Level = value;
        _sceneLevel.SaveData(_data);
        _maxValue = value;
    }

    // The run's store starts at -1 with every run, so it only ever holds checkpoints of this run.
    private void SaveForTheRun(int value)
    {
        if (ChooserFactory is { SaveSysyemType: SaveSysyemType.Speedrun } chooser)
        {
            chooser.GetSaver().Save(new NewerSavableLevelHanlder(new SelectedSavableLevel(value), chooser.GetLoader()));
        }
    }

    private void Reset()
    {
        if (_sceneLevel is null)
        {
            return;
        }
        Log.Info("RESET!");
        _data = _sceneLevel.LoadData();
        _data.Level = -1;
        _sceneLevel.SaveData(_data);
        _data.CurrentDeathCount = 0;
        _sceneLevel.SaveData(_data);
    }
}
