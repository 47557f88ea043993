using Cindervale.Engine.Core;
using Sourse.Common.WindowUI;
using Tarnveld.LevelSelect;

namespace Tarnveld.UI.Hub;

/// <summary>The hub's tower door: the closed door and the zone behind it.</summary>
public sealed class HubWindow : Window
{
    private GameObject? _scorchspireDoor;
    private LevelSelectOnDelayedTrigger? _levelSelectOnDelayedTrigger;

    /// <summary>Set in the scene: the closed tower door.</summary>
    public GameObject? ScorchspireDoor
    {
        get => _scorchspireDoor;
        set => _scorchspireDoor = value;
    }

    /// <summary>Set in the scene: the tower's zone behind the door.</summary>
    public LevelSelectOnDelayedTrigger? LevelSelectOnDelayedTrigger
    {
        get => _levelSelectOnDelayedTrigger;
        set => _levelSelectOnDelayedTrigger = value;
    }

    /// <summary>Shows or hides the door.</summary>
    public void UpdateScorchspireDoor(bool isActive) => SceneValue.Require(ScorchspireDoor, this, nameof(ScorchspireDoor)).SetActive(isActive);

    /// <summary>Enables or disables the zone behind the door.</summary>
    public void UpdateDoorTrigger(bool isActive) => SceneValue.Require(LevelSelectOnDelayedTrigger, this, nameof(LevelSelectOnDelayedTrigger)).Enabled = isActive;
}
