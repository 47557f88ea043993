using System.Numerics;

namespace Cindervale.Platform.Effects;

/// <summary>Time-free curves shared by the feedbacks and the wiggles.</summary>
public static class Oscillation
{
    /// <summary>
    /// A sine per axis at <paramref name="frequency"/> cycles per second; the axes are a quarter and a half
    /// cycle apart so that a shake does not move along one straight line.
    /// </summary>
    public static Vector3 Sine(Vector3 amplitude, float frequency, float time)
    {
        var angle = MathF.Tau * frequency * time;
        return new Vector3(
            amplitude.X * MathF.Sin(angle),
            amplitude.Y * MathF.Sin(angle + MathF.PI / 2f),
            amplitude.Z * MathF.Sin(angle + MathF.PI));
    }

    /// <summary>0 at the start and end of a punch, 1 at its middle.</summary>
    public static float Punch(float progress) => MathF.Sin(MathF.PI * Math.Clamp(progress, 0f, 1f));

    /// <summary>Strength of a shake that dies out linearly: 1 at the start, 0 at the end.</summary>
    public static float Fade(float progress) => 1f - Math.Clamp(progress, 0f, 1f);
}
