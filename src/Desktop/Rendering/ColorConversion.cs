using System.Numerics;
using EngineColor = Cindervale.Engine.Rendering.Color;

namespace Cindervale.Desktop.Rendering;

/// <summary>The engine's colours (0 to 1 per channel) in the forms raylib and the shaders take.</summary>
internal static class ColorConversion
{
    public static Raylib_cs.Color ToRaylib(EngineColor color) =>
        new(EngineColor.ToByte(color.R), EngineColor.ToByte(color.G), EngineColor.ToByte(color.B), EngineColor.ToByte(color.A));

    public static Vector4 ToVector(EngineColor color) => new(color.R, color.G, color.B, color.A);
}
