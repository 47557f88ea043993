using Cindervale.Engine.Core;
using Cindervale.Engine.Rendering;
using Tarnveld;

namespace Cindervale.Content.Player;

/// <summary>What <see cref="PlayerRig.Build"/> made, for the scene around it.</summary>
/// <param name="Camera">The scene's main camera, under the rig.</param>
public sealed record PlayerParts(GameObject Body, GameObject CameraRig, PlayerRespawner Respawner, CharacterChangeGravity Gravity, PlayerControls Controls, Camera Camera);
