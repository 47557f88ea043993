using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.Scenes;
using Tarnveld;

namespace Cindervale.Content.Building;

/// <summary>The shapes courses are made of: solid blocks, kill blocks and zones, each drawn in its palette colour.</summary>
public static class Blocks
{
    /// <summary>Physics layer of the player's body: zones that react only to the player look for it.</summary>
    public const int PlayerLayer = 8;

    public const int PlayerMask = 1 << PlayerLayer;

    /// <summary>A solid box centred at <paramref name="center"/>.</summary>
    public static GameObject Solid(SceneBuilder builder, Transform parent, string name, Vector3 center, Vector3 size, Color color, float yaw = 0f, Color? emission = null)
    {
        var block = builder.CreateObject(name, parent);
        block.Transform.Position = center;
        block.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        block.Transform.LocalScale = size;
        block.AddComponent<BoxCollider>();
        var renderer = Paint(block, PrimitiveMesh.Cube, color);
        if (emission is { } glow)
        {
            renderer.Material.Emission = glow;
        }
        return block;
    }

    /// <summary>A solid box whose top face is at <paramref name="top"/>: the usual way to place something to stand on.</summary>
    public static GameObject Platform(SceneBuilder builder, Transform parent, string name, Vector3 top, Vector3 size, Color? color = null, float yaw = 0f) =>
        Solid(builder, parent, name, top - new Vector3(0f, size.Y / 2f, 0f), size, color ?? Palette.Ground, yaw);

    /// <summary>A glowing block that kills on touch through a trigger slightly larger than it looks.</summary>
    public static GameObject KillBlock(SceneBuilder builder, Transform parent, string name, Vector3 center, Vector3 size, float yaw = 0f)
    {
        var block = builder.CreateObject(name, parent);
        block.Transform.Position = center;
        block.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        block.Transform.LocalScale = size;
        var collider = block.AddComponent<BoxCollider>();
        collider.IsTrigger = true;
        var renderer = Paint(block, PrimitiveMesh.Cube, Palette.Ember);
        renderer.Material.Emission = Palette.EmberGlow;
        block.AddComponent<DeathTrigger>().interactionMethod = DeathTrigger.InteractionMethod.Trigger;
        return block;
    }

    /// <summary>
    /// The lava sea under a whole course: a glowing floor far below and a kill zone above it, so every fall ends there.
    /// </summary>
    public static GameObject LavaSea(SceneBuilder builder, Transform parent, Vector3 center, Vector2 extent)
    {
        var sea = builder.CreateObject("Lava sea", parent);
        sea.Transform.Position = center;
        var surface = builder.CreateObject("Surface", sea.Transform);
        surface.Transform.LocalScale = new Vector3(extent.X / 10f, 1f, extent.Y / 10f);
        var renderer = Paint(surface, PrimitiveMesh.Plane, Palette.Lava);
        renderer.Material.Emission = Palette.LavaGlow;
        var zone = builder.CreateObject("Kill zone", sea.Transform);
        zone.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        zone.Transform.LocalScale = new Vector3(extent.X, 4f, extent.Y);
        zone.AddComponent<BoxCollider>().IsTrigger = true;
        zone.AddComponent<DeathTrigger>();
        return sea;
    }

    /// <summary>An invisible trigger box on the zone layer mask of the player.</summary>
    public static BoxCollider Trigger(GameObject owner, Vector3 size, Vector3 center = default)
    {
        var collider = owner.AddComponent<BoxCollider>();
        collider.IsTrigger = true;
        collider.Size = size;
        collider.Center = center;
        return collider;
    }

    /// <summary>A drawn-only shape (no collider).</summary>
    public static GameObject Decoration(SceneBuilder builder, Transform parent, string name, PrimitiveMesh mesh, Vector3 center, Vector3 scale, Color color, Color? emission = null)
    {
        var shape = builder.CreateObject(name, parent);
        shape.Transform.Position = center;
        shape.Transform.LocalScale = scale;
        var renderer = Paint(shape, mesh, color);
        if (emission is { } glow)
        {
            renderer.Material.Emission = glow;
        }
        return shape;
    }

    public static MeshRenderer Paint(GameObject target, PrimitiveMesh mesh, Color color)
    {
        var renderer = target.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material.Color = color;
        return renderer;
    }
}
