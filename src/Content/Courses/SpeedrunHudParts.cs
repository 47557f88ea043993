using Tarnveld;

namespace Cindervale.Content.Courses;

/// <summary>The speedrun HUD's buttons, for the builders that wire them further.</summary>
public sealed record SpeedrunHudParts(SpeedrunSubmitButton Submit, SpeedrunRestartButton Restart, SpeedrunActivateButton Activate);
