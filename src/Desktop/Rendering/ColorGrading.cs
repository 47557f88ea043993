using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Platform.PostProcessing;

namespace Cindervale.Desktop.Rendering;

/// <summary>A post-processing profile's colour grading as the post pass applies it; neutral when no profile asks for any.</summary>
internal readonly record struct ColorGrading(float Exposure, float Saturation, float Vignette)
{
    public static readonly ColorGrading Neutral = new(0f, 1f, 0f);

    private static readonly Vector3 Luma = new(0.299f, 0.587f, 0.114f);

    public bool IsNeutral => Exposure == 0f && Saturation == 1f && Vignette == 0f;

    /// <summary>The grading the volume's current profile asks for (its profile may be swapped at any time).</summary>
    public static ColorGrading Of(PostProcessVolume? volume)
    {
        var profile = EngineObject.IsAlive(volume) && volume.IsActiveAndEnabled ? volume.Profile : null;
        return profile is null ? Neutral : new ColorGrading(profile.Exposure, profile.Saturation, profile.Vignette);
    }

    /// <summary>Exposure in stops as the brightness factor the shaders multiply by.</summary>
    public float ExposureFactor => MathF.Pow(2f, Exposure);

    /// <summary>The shaders' grade: exposure in stops as a brightness factor, then saturation.</summary>
    public Vector2 ToUniform() => new(ExposureFactor, Saturation);

    /// <summary>What the shaders make of <paramref name="colour"/> (0 to 1 per channel): exposure, then saturation, clamped as a frame buffer stores it.</summary>
    public Vector3 Apply(Vector3 colour) => Apply(colour, ExposureFactor);

    /// <summary>As <see cref="Apply(Vector3)"/> with <see cref="ExposureFactor"/> worked out once by the caller, for colours by the thousand.</summary>
    public Vector3 Apply(Vector3 colour, float exposureFactor)
    {
        var exposed = Vector3.Clamp(colour, Vector3.Zero, Vector3.One) * exposureFactor;
        var grey = new Vector3(Vector3.Dot(exposed, Luma));
        return Vector3.Clamp(grey + ((exposed - grey) * Saturation), Vector3.Zero, Vector3.One);
    }
}
