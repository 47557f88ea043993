/*
 * Hangs two ornaments, assembled from primitive meshes, on the player's Model child and hands them
 * to a CharacterAccessories component with the death count for the skull. Build needs a body that
 * PlayerRig has already given its Model. Crown and Skull each create a root object there and fill
 * it through Part, so the ornaments turn and hide with the model.
 */
using System.Numerics;
using Cindervale.Content.Building;
using Cindervale.Engine.Core;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.Scenes;
using Tarnveld.Character;

namespace Cindervale.Content.Player;

/// <summary>
/// The crown on top of the character's head (course finished) and the skull on its back, where the camera
/// sees it (many deaths on the course); each course scene gives its own death count for the skull.
/// </summary>
public static class CharacterAccessoriesBuilder
{
    private static readonly Color s_skull = new(0.16f, 0.15f, 0.16f);

    public static CharacterAccessories Build(SceneBuilder builder, GameObject body, int skullDeaths)
    {
        // Looked up before anything is added, so a body without a Model fails with nothing half
        // built on it.
        var model = body.Transform.Find("Model")
            ?? throw new InvalidOperationException($"'{body.Name}' has no Model child: build the player with PlayerRig first.");
        var accessories = body.AddComponent<CharacterAccessories>();
        accessories.Crown = Crown(builder, model);
        accessories.Skull = Skull(builder, model);
        accessories.DeathCountToAchieve = skullDeaths;
        return accessories;
    }

    private static GameObject Crown(SceneBuilder builder, Transform model)
    {
        var crown = builder.CreateObject("Crown", model);
        crown.Transform.LocalPosition = new Vector3(0f, 1.86f, 0f);
        Part(builder, crown.Transform, "Band", PrimitiveMesh.Cylinder, Vector3.Zero, new Vector3(0.5f, 0.07f, 0.5f), Palette.Gold, Palette.GoldGlow);
        for (var i = 0; i < 5; i++)
        {
            // The points stand 72 degrees apart, the first at +Z; at 0.21 from the axis their
            // centres stay inside the band's rim at 0.25 (mesh radius 0.5 times scale 0.5).
            var angle = i * MathF.Tau / 5f;
            var at = new Vector3(MathF.Sin(angle) * 0.21f, 0.14f, MathF.Cos(angle) * 0.21f);
            Part(builder, crown.Transform, "Point", PrimitiveMesh.Cube, at, new Vector3(0.08f, 0.16f, 0.08f), Palette.Gold, Palette.GoldGlow);
        }
        return crown;
    }

    private static GameObject Skull(SceneBuilder builder, Transform model)
    {
        var skull = builder.CreateObject("Skull", model);
        // The model's front is +Z, where its visor sits, so negative Z puts the skull on its back.
        skull.Transform.LocalPosition = new Vector3(0f, 1.2f, -0.4f);
        Part(builder, skull.Transform, "Head", PrimitiveMesh.Sphere, Vector3.Zero, new Vector3(0.3f, 0.28f, 0.12f), s_skull, null);
        Part(builder, skull.Transform, "Jaw", PrimitiveMesh.Cube, new Vector3(0f, -0.15f, 0f), new Vector3(0.16f, 0.08f, 0.1f), s_skull, null);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Set towards -Z, the eyes look out behind the character; side mirrors them to x =
            // -0.065 and 0.065.
            Part(builder, skull.Transform, "Eye", PrimitiveMesh.Sphere, new Vector3(side * 0.065f, 0.02f, -0.055f), new Vector3(0.07f, 0.07f, 0.04f), Palette.Ember, Palette.EmberGlow);
        }
        return skull;
    }

    private static void Part(SceneBuilder builder, Transform parent, string name, PrimitiveMesh mesh, Vector3 at, Vector3 scale, Color color, Color? glow)
    {
        var part = builder.CreateObject(name, parent);
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = scale;
        var renderer = Blocks.Paint(part, mesh, color);
        // A null glow leaves the material's emission as Paint set it.
        if (glow is { } emission)
        {
            renderer.Material.Emission = emission;
        }
    }
}
