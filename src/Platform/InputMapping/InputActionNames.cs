namespace Cindervale.Platform.InputMapping;

/// <summary>The named actions of the game's action map, in map order.</summary>
public static class InputActionNames
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string RotateHorizontal = "RotateHorizontal";
    public const string RotateVertical = "RotateVertical";
    public const string Jump = "Jump";

    internal static readonly string[] All = { Horizontal, Vertical, RotateHorizontal, RotateVertical, Jump };
}
