using Cindervale.Engine.Core;
using Cindervale.Engine.Rendering;
using Tarnveld;

namespace Cindervale.Content.Player;

/// <summary>What <see cref="PlayerRig.Build"/> made, for the scene around it.</summary>
public sealed record PlayerParts(GameObject Body, GameObject CameraRig, PlayerRespawner Respawner, CharacterChangeGravity Gravity, PlayerControls Controls)
{
    /// <summary>The scene's main camera, under the rig.</summary>
    public Camera Camera =>
        CameraRig.GetComponentInChildren<Camera>() ?? throw new InvalidOperationException($"The camera rig '{CameraRig.Name}' has no camera; build it with PlayerRig.");
}
