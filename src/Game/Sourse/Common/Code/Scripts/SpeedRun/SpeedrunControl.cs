using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;
using Tarnveld.Common;

namespace Tarnveld;

/// <summary>
/// The start and finish zones of a speedrun. The first time the player walks out of the start zone after a
/// play-mode switch or a restart, the run starts; entering the finish zone ends it. While a run waits to start,
/// a respawn puts the player back at the start, so being moved by a respawn never counts as leaving the zone.
/// </summary>
public class SpeedrunControl : Component
{
    private readonly Action _setFirstEntered;
    private readonly Action _onExitStart;
    private readonly Action _onBackToStart;
    private readonly Action _onFinish;
    private readonly Action _keepAtStart;
    private Speedrun? _speedRun;
    private SpeedrunRestartButton? _speedrunRestartButton;
    private TriggerArea? _speedRunFinish;
    private ChooserFactory? _chooserFactory;
    private PlayerRespawner? _playerRespawner;

    public SpeedrunControl()
    {
        _setFirstEntered = SetFisrtEntered;
        _onExitStart = OnExitStart;
        _onBackToStart = OnBackToStart;
        _onFinish = OnFinish;
        _keepAtStart = KeepAtStart;
    }

    /// <summary>Set in the scene, or taken from this object on creation.</summary>
    public Speedrun? SpeedRun
    {
        get => _speedRun;
        set => _speedRun = value;
    }

    /// <summary>Set in the scene, or found by scene search on creation.</summary>
    public SpeedrunRestartButton? SpeedrunRestartButton
    {
        get => _speedrunRestartButton;
        set => _speedrunRestartButton = value;
    }

    /// <summary>Set in the scene: the finish zone.</summary>
    public TriggerArea? SpeedRunFinish
    {
        get => _speedRunFinish;
        set => _speedRunFinish = value;
    }

    /// <summary>Set in the scene, or found by scene search on creation.</summary>
    public ChooserFactory? ChooserFactory
    {
        get => _chooserFactory;
        set => _chooserFactory = value;
    }

    /// <summary>Set in the scene, or found by scene search on creation: whose respawns are kept at the start.</summary>
    public PlayerRespawner? PlayerRespawner
    {
        get => _playerRespawner;
        set => _playerRespawner = value;
    }

    /// <summary>Set in the scene: the start zone, around <see cref="StartPoint"/>.</summary>
    public TriggerArea? SpeedRunStart { get; set; }

    /// <summary>Set in the scene: where a run begins; the start zone's own position when empty.</summary>
    public Transform? StartPoint { get; set; }

    /// <summary>The player is inside the start zone.</summary>
    public bool IsEntered { get; private set; }

    /// <summary>The start zone has been left since the last play-mode switch or restart, so leaving it starts nothing.</summary>
    public bool IsFirstEntered { get; private set; }

    /// <summary>Calls off the run under way and lets the next exit from the start zone time a fresh one; nothing while the mode is off.</summary>
    public void RestartRun()
    {
        var speedrun = SceneValue.Require(_speedRun, this, nameof(SpeedRun));
        if (!speedrun.IsAbleToStartSpeedrun)
        {
            return;
        }
        speedrun.RestartRun();
        IsFirstEntered = false;
    }

    protected override void Awake()
    {
        Utility.GetComponent(GameObject, ref _speedRun);
        Utility.FindComponent(ref _speedrunRestartButton);
        Utility.FindComponent(ref _chooserFactory);
        Utility.FindComponent(ref _playerRespawner);
    }

    protected override void OnEnable()
    {
        SceneValue.Require(_speedRunFinish, this, nameof(SpeedRunFinish)).OnEnterEvent += _onFinish;
        SceneValue.Require(_chooserFactory, this, nameof(ChooserFactory)).OnAwakeChoose += _setFirstEntered;
        var start = SceneValue.Require(SpeedRunStart, this, nameof(SpeedRunStart));
        start.OnExitEvent += _onExitStart;
        start.OnEnterEvent += _onBackToStart;
        if (_playerRespawner is not null)
        {
            _playerRespawner.OnRespawn += _keepAtStart;
        }
    }

    protected override void OnDisable()
    {
        if (_speedRunFinish is not null)
        {
            _speedRunFinish.OnEnterEvent -= _onFinish;
        }
        if (_chooserFactory is not null)
        {
            _chooserFactory.OnAwakeChoose -= _setFirstEntered;
        }
        if (SpeedRunStart is not null)
        {
            SpeedRunStart.OnExitEvent -= _onExitStart;
            SpeedRunStart.OnEnterEvent -= _onBackToStart;
        }
        if (_playerRespawner is not null)
        {
            _playerRespawner.OnRespawn -= _keepAtStart;
        }
    }

    private void SetFisrtEntered() => IsFirstEntered = false;

    private void OnExitStart()
    {
        if (!IsFirstEntered)
        {
            SceneValue.Require(_speedRun, this, nameof(SpeedRun)).StartRun();
            IsFirstEntered = true;
        }
        IsEntered = false;
    }

    private void OnBackToStart() => IsEntered = true;

    private void OnFinish() => SceneValue.Require(_speedRun, this, nameof(SpeedRun)).FinishRun();

    // The respawn has just placed the player at a checkpoint; a run waiting to start begins at the start
    // instead, and the zone never sees the player leave. The move and the respawn fall between the same two
    // physics steps, so no trigger event comes from the checkpoint position.
    private void KeepAtStart()
    {
        var speedrun = SceneValue.Require(_speedRun, this, nameof(SpeedRun));
        if (!speedrun.IsAbleToStartSpeedrun || speedrun.IsInSpeedrunZone || IsFirstEntered || _playerRespawner is null)
        {
            return;
        }
        var body = _playerRespawner.GetComponentInParent<Rigidbody>()
            ?? throw new InvalidOperationException($"SpeedrunControl on '{Name}': the player respawner on '{_playerRespawner.Name}' has no Rigidbody to move.");
        var start = StartPoint ?? SceneValue.Require(SpeedRunStart, this, nameof(SpeedRunStart)).Transform;
        body.Position = start.Position;
    }
}
