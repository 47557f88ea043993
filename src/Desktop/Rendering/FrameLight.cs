using System.Numerics;

namespace Cindervale.Desktop.Rendering;

/// <summary>A frame's light: the unit direction from surfaces towards the sun (raylib space), the sun's colour times its intensity, and the ambient colour.</summary>
internal readonly record struct FrameLight(Vector3 ToLight, Vector3 Color, Vector3 Ambient);
