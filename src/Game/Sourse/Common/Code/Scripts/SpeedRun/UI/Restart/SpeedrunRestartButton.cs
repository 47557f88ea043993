using Tarnveld.Common;

namespace Tarnveld;

/// <summary>
/// The confirm button of the restart window: calls off the run under way, resets the speedrun start level,
/// re-arms the checkpoints and puts the player back at the start, so the next exit from the start zone times a
/// fresh run.
/// </summary>
public class SpeedrunRestartButton : Button
{
    private PlayerRespawner? _playerRespawner;
    private ChangerMode? _changerMode;
    private SpeedrunRestartWindow? _speedrunRestartWindow;
    private RefresherPassedCheckpoints? _refresherPassedCheckpoints;
    private SpeedrunControl? _speedrunControl;

    /// <summary>Set in the scene.</summary>
    public SpeedrunControl? SpeedrunControl
    {
        get => _speedrunControl;
        set => _speedrunControl = value;
    }

    /// <summary>Set in the scene, or found by scene search on creation.</summary>
    public PlayerRespawner? PlayerRespawner
    {
        get => _playerRespawner;
        set => _playerRespawner = value;
    }

    /// <summary>Set in the scene, or found by scene search on creation.</summary>
    public ChangerMode? ChangerMode
    {
        get => _changerMode;
        set => _changerMode = value;
    }

    /// <summary>Set in the scene, or found by scene search on creation: re-arms the checkpoints for the new run.</summary>
    public RefresherPassedCheckpoints? RefresherPassedCheckpoints
    {
        get => _refresherPassedCheckpoints;
        set => _refresherPassedCheckpoints = value;
    }

    /// <summary>Set in the scene: the window this button confirms.</summary>
    public SpeedrunRestartWindow? SpeedrunRestartWindow
    {
        get => _speedrunRestartWindow;
        set => _speedrunRestartWindow = value;
    }

    /// <summary>Set in the scene: the restart window's stored checkbox; while it is ticked a restart needs no window.</summary>
    public WindowCheckbox? WindowCheckbox { get; set; }

    /// <summary>Opens the restart window, or restarts at once while its checkbox is ticked.</summary>
    public void Click()
    {
        if (WindowCheckbox is not null && WindowCheckbox.IsCheckBoxActive())
        {
            OnClick();
            return;
        }
        SceneValue.Require(_speedrunRestartWindow, this, nameof(SpeedrunRestartWindow)).TurnOn();
    }

    protected override void OnClick()
    {
        Log.Info("RESPAWN!!ffa");
        var changerMode = SceneValue.Require(_changerMode, this, nameof(ChangerMode));
        changerMode.Reset();
        if (changerMode.SaveSysyemType == SaveSysyemType.Speedrun)
        {
            // The new run must reach its checkpoints again before it respawns at them.
            SceneValue.Require(_refresherPassedCheckpoints, this, nameof(RefresherPassedCheckpoints)).RefreshPassedCheckPoints();
        }
        // Before the respawn, so the respawn already finds the run waiting at the start.
        SpeedrunControl?.RestartRun();
        SceneValue.Require(_playerRespawner, this, nameof(PlayerRespawner)).Respawn();
        SceneValue.Require(_speedrunRestartWindow, this, nameof(SpeedrunRestartWindow)).TurnOff();
    }

    // Replaces the base's creation step: the kit button and hover relay come from the scene.
    protected override void Awake()
    {
        Utility.FindComponent(ref _playerRespawner);
        Utility.FindComponent(ref _changerMode);
        Utility.FindComponent(ref _refresherPassedCheckpoints);
    }
}
