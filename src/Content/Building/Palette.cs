using Cindervale.Engine.Rendering;

namespace Cindervale.Content.Building;

/// <summary>
/// The game's visual language, used the same way in every scene: slate-blue stone is safe to stand on,
/// glowing ember kills, cyan pads are checkpoints (green once reached), gold is the finish, and every slab's sides
/// are dark and lit from below by the lava, so an edge reads as a drop and a gap as a hole.
/// </summary>
public static class Palette
{
    public static readonly Color Sky = new(0.58f, 0.72f, 0.9f);
    public static readonly Color Ambient = new(0.42f, 0.44f, 0.5f);
    public static readonly Color Sun = new(1f, 0.96f, 0.88f);

    public static readonly Color Ground = new(0.43f, 0.49f, 0.58f);
    public static readonly Color GroundLight = new(0.56f, 0.62f, 0.7f);
    public static readonly Color GroundDark = new(0.33f, 0.37f, 0.45f);
    public static readonly Color Trim = new(0.86f, 0.88f, 0.92f);

    /// <summary>The sides of everything walked on: far darker than any top.</summary>
    public static readonly Color Side = new(0.14f, 0.12f, 0.14f);

    /// <summary>The lava's light on those sides.</summary>
    public static readonly Color SideGlow = new(0.16f, 0.04f, 0.01f);

    public static readonly Color Ember = new(1f, 0.33f, 0.08f);
    public static readonly Color EmberGlow = new(0.95f, 0.28f, 0.04f);
    public static readonly Color Lava = new(0.85f, 0.2f, 0.05f);
    public static readonly Color LavaGlow = new(0.7f, 0.16f, 0.02f);

    public static readonly Color Checkpoint = new(0.2f, 0.75f, 0.95f);
    public static readonly Color CheckpointGlow = new(0.05f, 0.25f, 0.35f);
    public static readonly Color CheckpointReached = new(0.35f, 0.9f, 0.45f);
    public static readonly Color CheckpointReachedGlow = new(0.08f, 0.35f, 0.1f);

    public static readonly Color Gold = new(1f, 0.8f, 0.25f);
    public static readonly Color GoldGlow = new(0.55f, 0.4f, 0.05f);

    public static readonly Color Door = new(0.5f, 0.3f, 0.22f);

    /// <summary>The hub's reset zone: a calm rose, far from the ember orange that means danger.</summary>
    public static readonly Color ResetZone = new(0.95f, 0.5f, 0.8f);

    /// <summary>The dark plate under floating signs, so their text reads against the sky.</summary>
    public static readonly Color LabelBackdrop = new(0.06f, 0.07f, 0.1f, 0.7f);
    public static readonly Color Zone = new(0.35f, 0.6f, 1f, 0.35f);
    public static readonly Color Player = new(0.98f, 0.95f, 0.9f);
    public static readonly Color PlayerAccent = new(0.95f, 0.45f, 0.2f);

    public static readonly Color Panel = new(0.08f, 0.09f, 0.13f, 0.82f);

    /// <summary>A window over the game: nearly opaque, so the world's signs do not show through its text.</summary>
    public static readonly Color Window = new(0.08f, 0.09f, 0.13f, 0.97f);
    public static readonly Color ButtonFace = new(0.95f, 0.55f, 0.18f);
    public static readonly Color ButtonText = new(0.1f, 0.08f, 0.06f);
    public static readonly Color Text = new(0.97f, 0.97f, 1f);
}
