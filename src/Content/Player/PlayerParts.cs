using Cindervale.Engine.Core;
using Tarnveld;

namespace Cindervale.Content.Player;

/// <summary>What <see cref="PlayerRig.Build"/> made, for the scene around it.</summary>
public sealed record PlayerParts(GameObject Body, GameObject CameraRig, PlayerRespawner Respawner, CharacterChangeGravity Gravity, PlayerControls Controls);
