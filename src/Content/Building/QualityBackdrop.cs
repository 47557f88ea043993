using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.Scenes;

namespace Cindervale.Content.Building;

/// <summary>
/// Distant ember spires around everything a scene holds, one child per quality level: none at Low, a sparse ring
/// at Medium, a dense ring at High. Built last, so the scene's extent is known.
/// </summary>
public static class QualityBackdrop
{
    private const float Margin = 100f;

    public static GameObject Build(SceneBuilder builder)
    {
        var (min, max) = Extent(builder);
        var backdrop = builder.CreateObject("Backdrop");
        builder.CreateObject("Low", backdrop.Transform);
        Ring(builder, builder.CreateObject("Medium", backdrop.Transform), min, max, 10);
        Ring(builder, builder.CreateObject("High", backdrop.Transform), min, max, 28);
        return backdrop;
    }

    private static void Ring(SceneBuilder builder, GameObject level, Vector2 min, Vector2 max, int count)
    {
        var centre = (min + max) / 2f;
        var radii = (max - min) / 2f + new Vector2(Margin);
        for (var i = 0; i < count; i++)
        {
            var angle = MathF.Tau * i / count;
            // A fixed sequence, so every build of a scene looks the same.
            var height = 18f + 14f * MathF.Abs(MathF.Sin(i * 2.3f));
            var width = 4f + 3f * MathF.Abs(MathF.Cos(i * 1.7f));
            var position = new Vector3(centre.X + radii.X * MathF.Cos(angle), height / 2f - 16f, centre.Y + radii.Y * MathF.Sin(angle));
            Blocks.Decoration(builder, level.Transform, "Spire " + i, PrimitiveMesh.Cube, position, new Vector3(width, height, width), new Color(0.24f, 0.22f, 0.26f), new Color(0.12f, 0.03f, 0.01f));
        }
    }

    // The ground plan of every renderer built so far (the lava sea included), so the ring stands outside it all.
    private static (Vector2 Min, Vector2 Max) Extent(SceneBuilder builder)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var renderer in SceneSearch.All<MeshRenderer>(builder.Scene))
        {
            var position = renderer.Transform.Position;
            var point = new Vector2(position.X, position.Z);
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }
        return min.X <= max.X ? (min, max) : (new Vector2(-20f), new Vector2(20f));
    }
}
