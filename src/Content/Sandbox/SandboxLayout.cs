namespace Cindervale.Content.Sandbox;

/// <summary>How much the sandbox holds: the everyday view, or the scaled-up one the drawing benchmark uses.</summary>
/// <param name="Primitives">Cubes and spheres on the floor (a third of them spheres).</param>
/// <param name="PanelRows">Rows of extra UI rectangles, each with a label, filling the canvas; 0 for none.</param>
public sealed record SandboxLayout(int Primitives, int PanelRows)
{
    /// <summary>A few shapes and the three controls.</summary>
    public static SandboxLayout Everyday { get; } = new(24, 0);

    /// <summary>500 primitives and a canvas of 100 rectangles and 50 labels.</summary>
    public static SandboxLayout Stress { get; } = new(500, 5);
}
