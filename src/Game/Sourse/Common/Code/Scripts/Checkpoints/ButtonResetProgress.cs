using Tarnveld.Common;

namespace Tarnveld;

/// <summary>Requests a progress reset of the course; hidden in the hub.</summary>
public class ButtonResetProgress : Button
{
    private ReseterCheckpointProgress? _reseterCheckpointProgress;

    /// <summary>Set in the scene, or the scene's first active one.</summary>
    public ReseterCheckpointProgress? ReseterCheckpointProgress
    {
        get => _reseterCheckpointProgress;
        set => _reseterCheckpointProgress = value;
    }

    protected override void OnClick()
    {
        if (_reseterCheckpointProgress is not null)
        {
            _reseterCheckpointProgress._resetProgress = true;
        }
    }

    // Replaces the base's creation step: the kit button and hover relay come from the scene.
    protected override void Awake()
    {
        Utility.FindComponent(ref _reseterCheckpointProgress);
        if (World.Scenes.ActiveScene.Name == "Hub")
        {
            GameObject.SetActive(false);
        }
    }
}
