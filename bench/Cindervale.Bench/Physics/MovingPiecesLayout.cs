using System.Numerics;

namespace Cindervale.Bench.Physics;

/// <summary>
/// Thirty moving pieces over the course floor of <see cref="CourseLayout"/>, shared by the bare and the engine worlds:
/// ferries shuttling 3 m along X, turntables turning 15 degrees a second and lifts rising half a metre a second, each
/// with a rider zone 2 m high over its deck, and the player standing on the first ferry.
/// </summary>
internal static class MovingPiecesLayout
{
    public const int PieceCount = 30;
    public const float FerryRun = 3f;
    public const float FerrySpeed = 2f;
    public const float TurnDegreesPerSecond = 15f;
    public const float LiftSpeed = 0.5f;
    public const float LiftRise = 2000f;

    public static readonly Vector3 DeckSize = new(3f, 0.5f, 3f);
    public static readonly Vector3 ZoneSize = new(3f, 2f, 3f);

    /// <summary>The rider zone's centre above the deck's centre.</summary>
    public static readonly Vector3 ZoneOffset = new(0f, 1.25f, 0f);

    public enum Kind
    {
        Ferry,
        Turntable,
        Lift,
    }

    public static Kind KindOf(int i) => (Kind)(i % 3);

    public static Vector3 Base(int i) => CourseLayout.PlatformBase(i);

    /// <summary>Where the player's feet stand at the start: on the first ferry's deck.</summary>
    public static Vector3 PlayerFeet => Base(0) + new Vector3(0.4f, DeckSize.Y / 2f, 0.3f);
}
