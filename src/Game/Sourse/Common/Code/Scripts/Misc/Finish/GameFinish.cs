using Cindervale.Engine.Core;
using Cindervale.Engine.Scenes;
using Cindervale.Platform.Effects;
using Sources.Core.Save.Data;
using Tarnveld.Level;
using Tarnveld.Level.Loader;
using Tarnveld.Level.Model;

namespace Tarnveld;

/// <summary>
/// Records the first finish since the last progress reset in the course's progress entry, and launches a
/// party ball for each jump press while the player stands in the finish zone.
/// </summary>
public class GameFinish : Component
{
    private readonly List<GameObject> _partyBalls = new();
    private SceneLevel? _sceneLevel;
    private LevelData? _data;
    private FinishTrigger? _finishTrigger;
    private int _maxBalls;
    private Template? _partyBall;
    private Transform? _partyBallTransform;
    private FeedbackPlayer? _partyBallFeedback;
    private ReseterCheckpointProgress? _reseterCheckpointProgress;

    /// <summary>Set in the scene.</summary>
    public FinishTrigger? FinishTrigger
    {
        get => _finishTrigger;
        set => _finishTrigger = value;
    }

    /// <summary>Set in the scene.</summary>
    public ReseterCheckpointProgress? ReseterCheckpointProgress
    {
        get => _reseterCheckpointProgress;
        set => _reseterCheckpointProgress = value;
    }

    /// <summary>Set in the scene: how many balls may exist at once.</summary>
    public int MaxBalls
    {
        get => _maxBalls;
        set => _maxBalls = value;
    }

    /// <summary>Set in the scene: the ball, built under <see cref="PartyBallTransform"/> at its own local placement.</summary>
    public Template? PartyBall
    {
        get => _partyBall;
        set => _partyBall = value;
    }

    public Transform? PartyBallTransform
    {
        get => _partyBallTransform;
        set => _partyBallTransform = value;
    }

    public FeedbackPlayer? PartyBallFeedback
    {
        get => _partyBallFeedback;
        set => _partyBallFeedback = value;
    }

    /// <summary>The balls alive now, oldest first.</summary>
    public IReadOnlyList<GameObject> PartyBalls => _partyBalls;

    protected override void OnEnable()
    {
        if (FinishTrigger is not null)
        {
            FinishTrigger.OnFinishEnter += Finish;
            FinishTrigger.OnFinishStay += LaunchBallOnJump;
        }
        if (ReseterCheckpointProgress is not null)
        {
            ReseterCheckpointProgress.OnResetProgress += ResetCurrentGame;
        }
    }

    protected override void OnDisable()
    {
        if (FinishTrigger is not null)
        {
            FinishTrigger.OnFinishEnter -= Finish;
            FinishTrigger.OnFinishStay -= LaunchBallOnJump;
        }
        if (ReseterCheckpointProgress is not null)
        {
            ReseterCheckpointProgress.OnResetProgress -= ResetCurrentGame;
        }
    }

    protected override void Start()
    {
        _sceneLevel = new SceneLevel(new JsonSaverData<AvailableLevels>(), LevelName.Get);
        _data = _sceneLevel.LoadData();
    }

    private void Finish()
    {
        if (_sceneLevel is null)
        {
            return;
        }
        _data = _sceneLevel.LoadData();
        if (_data.IsCurrentGameFinished)
        {
            return;
        }
        _data.IsCurrentGameFinished = true;
        _data.CountFinish();
        _sceneLevel.SaveData(_data);
    }

    private void ResetCurrentGame()
    {
        if (_sceneLevel is null)
        {
            return;
        }
        _data = _sceneLevel.LoadData();
        _data.IsCurrentGameFinished = false;
        _sceneLevel.SaveData(_data);
    }

    private void LaunchBallOnJump()
    {
        if (!Input.GetButtonDown("Jump") || PartyBall is null)
        {
            return;
        }
        var ball = World.Instantiate(PartyBall, PartyBallTransform);
        _partyBalls.Add(ball);
        if (_partyBalls.Count > MaxBalls)
        {
            World.Destroy(_partyBalls[0]);
            _partyBalls.RemoveAt(0);
        }
        PartyBallFeedback?.PlayFeedbacks();
    }
}
