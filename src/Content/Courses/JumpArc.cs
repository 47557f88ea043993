namespace Cindervale.Content.Courses;

/// <summary>
/// How far the player's jump carries, from the walker's tuning: 7 m/s ahead, 10 m/s up while the key is held
/// (up to 0.2 s), 30 m/s² down after. Used to give each jump of a route the hold that lands it past the gap.
/// </summary>
public static class JumpArc
{
    public const float RunSpeed = 7f;
    public const float JumpSpeed = 10f;
    public const float MaxHold = 0.2f;
    public const float MinHold = 0.02f;
    public const float Gravity = 30f;

    /// <summary>Height of the highest jump (the key held its full time) above where it took off.</summary>
    public static float HighestApex => Apex(MaxHold);

    /// <summary>Horizontal distance of a jump held <paramref name="hold"/> seconds, landing <paramref name="rise"/> metres higher.</summary>
    public static float Distance(float hold, float rise)
    {
        var apex = Apex(hold);
        var fall = MathF.Sqrt(MathF.Max(0f, 2f * (apex - rise) / Gravity));
        return RunSpeed * (hold + (JumpSpeed / Gravity) + fall);
    }

    /// <summary>The shortest hold that carries at least <paramref name="distance"/> metres (the longest hold if none does).</summary>
    public static float HoldFor(float distance, float rise)
    {
        for (var hold = MinHold; hold < MaxHold; hold += 0.02f)
        {
            if (Distance(hold, rise) >= distance)
            {
                return hold;
            }
        }
        return MaxHold;
    }

    private static float Apex(float hold) => (JumpSpeed * hold) + (JumpSpeed * JumpSpeed / (2f * Gravity));
}
