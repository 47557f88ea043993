using Cindervale.Engine.Core;

namespace Tarnveld;

/// <summary>
/// The on-screen touchpad's and joystick's latest values, shared by the input components. They belong to the
/// world, so they outlive scene loads (and each test world has its own).
/// </summary>
public static class RewiredAxes
{
    private static readonly WorldLocal<Values> s_values = new();

    /// <summary>Camera yaw input, already scaled by the touch sensitivity.</summary>
    public static float RotationX
    {
        get => Current.RotationX;
        internal set => Current.RotationX = value;
    }

    /// <summary>Camera pitch input, already scaled and inverted.</summary>
    public static float RotationY
    {
        get => Current.RotationY;
        internal set => Current.RotationY = value;
    }

    /// <summary>Sideways movement, -1..1.</summary>
    public static float MoveX
    {
        get => Current.MoveX;
        internal set => Current.MoveX = value;
    }

    /// <summary>Forward movement, -1..1.</summary>
    public static float MoveY
    {
        get => Current.MoveY;
        internal set => Current.MoveY = value;
    }

    private static Values Current => s_values.Value ??= new Values();

    private sealed class Values
    {
        public float RotationX;
        public float RotationY;
        public float MoveX;
        public float MoveY;
    }
}
