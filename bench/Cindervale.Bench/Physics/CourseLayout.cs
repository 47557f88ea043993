using System.Numerics;

namespace Cindervale.Bench.Physics;

/// <summary>
/// One course-like layout shared by the bare and the engine benchmark worlds, so both step the
/// same bodies: a floor of static boxes, platforms bobbing up and down, trigger zones along the
/// path, a walking capsule and balls dropped onto the platforms.
/// </summary>
internal static class CourseLayout
{
    public const int StaticBoxCount = 300;
    public const int PlatformCount = 30;
    public const int TriggerCount = 20;
    public const int BallCount = 10;
    public const float Step = 0.02f;

    public static readonly Vector3 TileSize = new(4f, 1f, 4f);
    public static readonly Vector3 PlatformSize = new(3f, 0.5f, 3f);
    public static readonly Vector3 TriggerSize = new(2f, 2f, 2f);
    public const float BallRadius = 0.4f;
    public const float CapsuleRadius = 0.5f;
    public const float CapsuleHeight = 2f;

    // 20 x 15 tiles with a small gap, so neighbouring static boxes do not overlap.
    public static Vector3 TilePosition(int i) => new((i % 20) * 4.1f, -0.5f, (i / 20) * 4.1f);

    public static Vector3 PlatformBase(int i) => new(4.1f + (i % 10) * 8.2f, 3f, 8.2f + (i / 10) * 16.4f);

    public static Vector3 PlatformPosition(int i, int step) =>
        PlatformBase(i) + new Vector3(0f, 0.5f * MathF.Sin(step * Step * 2f + i), 0f);

    public static Vector3 TriggerPosition(int i) => new(2f + i * 4f, 1f, 2f);

    public static Vector3 CapsuleStart => new(1f, 1.1f, 2f);

    // Walks back and forth along the trigger row; its velocity is set every step.
    public static Vector3 CapsuleVelocity(int step) => new((step / 200) % 2 == 0 ? 4f : -4f, 0f, 0f);

    public static Vector3 BallStart(int i) => PlatformBase(i * 3) + new Vector3(0.3f, 1.5f, 0.2f);
}
