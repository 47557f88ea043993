/*
 * Turns a SandboxLayout into a SceneDefinition whose callback fills a SceneBuilder with a small
 * test world. Create only captures the layout; Build runs when the callback is invoked, makes the
 * camera, sun and floor, then passes the builder to one helper each for shapes, falling bodies,
 * fountain and canvas. The layout's Primitives and PanelRows set how many shapes and rows of
 * canvas cells there are, while the other content is fixed. AddMesh and Element are the shared
 * last steps that give an object its mesh or its rectangle.
 */
using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.Scenes;
using Cindervale.Engine.UI;

namespace Cindervale.Content.Sandbox;

/// <summary>
/// A scene that shows what the desktop host draws until the real courses exist: a lit floor with
/// cubes and spheres (one of them glass, one glowing), a few bodies falling onto the floor, a
/// particle fountain, and a canvas with a
/// label in every script the game speaks, a slider, a toggle and a half-transparent panel.
/// </summary>
public static class SandboxScene
{
    public const string Name = "Sandbox";
    public const string Path = "Sandbox/Sandbox";

    /// <summary>Shown on the canvas; it uses the Cyrillic, Turkish and Azerbaijani letters the font must carry.</summary>
    public const string Greeting = "Cindervale — Привет! Merhaba! Salam! ğĞ ıİ şŞ çÇ öÖ üÜ əƏ";

    /// <summary>
    /// A null layout is rejected here, at the call, instead of later inside the callback where its
    /// properties are first read. The lambda holds on to the layout, so Primitives and PanelRows
    /// are read when the scene is built.
    /// </summary>
    public static SceneDefinition Create(SandboxLayout layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        return new SceneDefinition(Name, Path, builder => Build(builder, layout));
    }

    private static void Build(SceneBuilder builder, SandboxLayout layout)
    {
        var camera = builder.CreateObject("Main Camera");
        // From a height of 9, a downward pitch of 28 degrees meets the floor about 16.9 units
        // ahead (9 / tan 28°), so the view centres near z = 0.9, close to the middle of the floor.
        camera.Transform.Position = new Vector3(0f, 9f, -16f);
        camera.Transform.LocalEulerAngles = new Vector3(28f, 0f, 0f);
        camera.AddComponent<Camera>().IsMain = true;

        var sun = builder.CreateObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(50f, -30f, 0f);
        sun.AddComponent<DirectionalLight>().Intensity = 0.9f;

        var floor = builder.CreateObject("Floor");
        floor.Transform.LocalScale = new Vector3(4f, 1f, 3f);
        AddMesh(floor, PrimitiveMesh.Plane, new Color(0.45f, 0.5f, 0.45f));
        // The box is 0.2 thick and centred 0.1 below the object, which puts its top face at y = 0,
        // level with the floor's origin. Changing Size.Y without Center.Y would make bodies rest
        // above or below that level.
        var ground = floor.AddComponent<BoxCollider>();
        ground.Size = new Vector3(10f, 0.2f, 10f);
        ground.Center = new Vector3(0f, -0.1f, 0f);

        BuildShapes(builder, layout.Primitives);
        BuildDrops(builder);
        BuildFountain(builder);
        BuildCanvas(builder, layout.PanelRows);
    }

    private static void BuildShapes(SceneBuilder builder, int count)
    {
        // Makes the grid about twice as wide as it is deep: 8 shapes give ceil(sqrt(16)) = 4
        // columns and 2 rows. The lower bound of 1 keeps the divisor valid when the count is zero.
        var columns = Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(count * 2f)));
        const float spacing = 1.4f;
        for (var i = 0; i < count; i++)
        {
            var column = i % columns;
            var row = i / columns;
            var sphere = i % 3 == 0;
            var shape = builder.CreateObject(sphere ? $"Sphere {i}" : $"Cube {i}");
            // Subtracting (columns - 1) / 2 centres each full row on x = 0: with 4 columns the x
            // values are -2.1, -0.7, 0.7 and 2.1. Rows start at z = -4 and go away from the
            // camera.
            shape.Transform.Position = new Vector3((column - ((columns - 1) / 2f)) * spacing, 0.5f, row * spacing - 4f);
            shape.Transform.LocalEulerAngles = new Vector3(0f, i * 17f % 90f, 0f);
            var hue = (float)column / columns;
            // Red rises and blue falls from left to right, while green steps from 0.35 to 0.75
            // over four rows and then repeats. hue stays below 1 because column is at most columns
            // - 1, so every channel stays within 0 to 1.
            var renderer = AddMesh(shape, sphere ? PrimitiveMesh.Sphere : PrimitiveMesh.Cube, new Color(0.3f + (0.6f * hue), 0.35f + (0.4f * (row % 4) / 3f), 0.9f - (0.6f * hue)));
            // Index 1 is a cube and index 3 a sphere, so the glass and glowing samples differ in
            // shape too. They appear only when the count is at least 2 and 4 respectively.
            if (i == 1)
            {
                renderer.Material.Opacity = 0.45f;
            }
            else if (i == 3)
            {
                renderer.Material.Emission = new Color(0.6f, 0.3f, 0f);
            }
        }
    }

    // A few bodies that fall onto the floor and tumble, so the physics can be seen moving.
    private static void BuildDrops(SceneBuilder builder)
    {
        for (var i = 0; i < 3; i++)
        {
            var sphere = i != 1;
            var drop = builder.CreateObject(sphere ? $"Falling sphere {i}" : $"Falling cube {i}");
            // Start heights are 2, 4.5 and 7, so the bodies land one after another. The small x
            // and z shifts keep them from being stacked exactly, and x = 6 and up places them
            // towards the right of the floor.
            drop.Transform.Position = new Vector3(6f + (i * 0.3f), 2f + (i * 2.5f), -1f + (i * 0.4f));
            drop.Transform.LocalEulerAngles = new Vector3(20f * i, 35f * i, 10f);
            AddMesh(drop, sphere ? PrimitiveMesh.Sphere : PrimitiveMesh.Cube, new Color(0.95f, 0.85f - (0.25f * i), 0.2f));
            if (sphere)
            {
                drop.AddComponent<SphereCollider>().Radius = 0.5f;
            }
            else
            {
                drop.AddComponent<BoxCollider>();
            }

            // The body is added after the mesh and collider, so the object is already complete
            // when it becomes a moving one. The shapes from BuildShapes get no collider, which
            // leaves the floor and the other drops as the things to hit.
            drop.AddComponent<Rigidbody>();
        }
    }

    /// <summary>
    /// Sits at x = -6, on the opposite side from the falling bodies. The colour's alpha of 0.9
    /// makes the particles slightly see-through, which exercises blending along with the glass
    /// cube.
    /// </summary>
    private static void BuildFountain(SceneBuilder builder)
    {
        var fountain = builder.CreateObject("Fountain");
        fountain.Transform.Position = new Vector3(-6f, 0.2f, -2f);
        var particles = fountain.AddComponent<ParticleSystem>();
        particles.Rate = 30f;
        particles.Lifetime = 1.5f;
        particles.Speed = 2f;
        particles.Size = 0.25f;
        particles.Color = new Color(1f, 0.75f, 0.2f, 0.9f);
    }

    private static void BuildCanvas(SceneBuilder builder, int panelRows)
    {
        var canvasObject = builder.CreateObject("Canvas");
        canvasObject.AddComponent<Canvas>();

        var title = Element(builder, "Title", canvasObject, new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(1600f, 80f));
        var label = title.AddComponent<Label>();
        label.Text = Greeting;
        label.FontSize = 48f;
        label.Alignment = TextAnchor.MiddleCenter;

        var panel = Element(builder, "Panel", canvasObject, new Vector2(0f, 0f), new Vector2(300f, 170f), new Vector2(520f, 260f));
        panel.AddComponent<Image>().Color = new Color(0.1f, 0.1f, 0.15f);
        // The transparency comes from the group and not from the image's colour, so it covers the
        // slider and toggle built under the panel as well. The cells of BuildPanelRow use the
        // alpha of their own colour instead.
        panel.AddComponent<CanvasGroup>().Alpha = 0.8f;
        BuildSlider(builder, panel);
        BuildToggle(builder, panel);

        for (var row = 0; row < panelRows; row++)
        {
            BuildPanelRow(builder, canvasObject, row);
        }
    }

    private static void BuildSlider(SceneBuilder builder, GameObject panel)
    {
        var sliderObject = Element(builder, "Volume", panel, new Vector2(0.5f, 0.5f), new Vector2(0f, 50f), new Vector2(440f, 40f));
        sliderObject.AddComponent<Image>().Color = new Color(0.25f, 0.25f, 0.3f);
        var slider = sliderObject.AddComponent<Slider>();

        // The slider moves the fill's right anchor and the handle's anchors to its value.
        var fill = Element(builder, "Fill", sliderObject, new Vector2(0f, 0f), Vector2.Zero, Vector2.Zero);
        fill.AddComponent<Image>().Color = new Color(0.95f, 0.55f, 0.15f);
        var fillRect = fill.GetComponent<RectTransform>()!;
        // Element puts both anchors on one point; moving only the maximum to the top makes the
        // fill span the bar's full height with zero width. Its SizeDelta is zero, so its width
        // comes from the anchors alone: at 0.65 that is 286 of the bar's 440.
        fillRect.AnchorMax = new Vector2(0f, 1f);

        var handle = Element(builder, "Handle", sliderObject, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(24f, 56f));
        handle.AddComponent<Image>().Color = Color.White;

        // Both rectangles are assigned before Value, so the slider already knows what to move when
        // the value is set.
        slider.FillRect = fillRect;
        slider.HandleRect = handle.GetComponent<RectTransform>();
        slider.Value = 0.65f;
    }

    private static void BuildToggle(SceneBuilder builder, GameObject panel)
    {
        var toggleObject = Element(builder, "Music", panel, new Vector2(0.5f, 0.5f), new Vector2(-170f, -50f), new Vector2(60f, 60f));
        toggleObject.AddComponent<Image>().Color = new Color(0.85f, 0.85f, 0.9f);
        var toggle = toggleObject.AddComponent<Toggle>();

        var check = Element(builder, "Checkmark", toggleObject, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(36f, 36f));
        var mark = check.AddComponent<Image>();
        mark.Color = new Color(0.2f, 0.6f, 0.25f);
        // The toggle is given the checkmark, not the box behind it, as its graphic, and this
        // happens before IsOn is set.
        toggle.Graphic = mark;
        toggle.IsOn = true;

        var caption = Element(builder, "Caption", toggleObject, new Vector2(1f, 0.5f), new Vector2(190f, 0f), new Vector2(300f, 60f));
        var text = caption.AddComponent<Label>();
        text.Text = "Музыка / Müzik";
        text.FontSize = 40f;
        text.Alignment = TextAnchor.MiddleLeft;
    }

    // One row of the scaled-up canvas: 20 small rectangles, every other one with a label on it.
    private static void BuildPanelRow(SceneBuilder builder, GameObject canvas, int row)
    {
        for (var i = 0; i < 20; i++)
        {
            // Cells are 54 by 60 on a step of 60 by 70, leaving gaps of 6 and 10. The last of the
            // 20 has x = 700 + 19 * 60 = 1840.
            var cell = Element(builder, $"Cell {row}.{i}", canvas, new Vector2(0f, 0f), new Vector2(700f + (i * 60f), 80f + (row * 70f)), new Vector2(54f, 60f));
            cell.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.45f);
            if (i % 2 == 0)
            {
                var label = Element(builder, "Text", cell, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(54f, 60f)).AddComponent<Label>();
                // Numbering runs on across rows, so row 2, cell 4 shows 44; only even numbers
                // appear because odd cells have no label.
                label.Text = ((row * 20) + i).ToString(System.Globalization.CultureInfo.InvariantCulture);
                label.FontSize = 28f;
                label.Alignment = TextAnchor.MiddleCenter;
            }
        }
    }

    private static GameObject Element(SceneBuilder builder, string name, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var element = builder.CreateObject(name, parent.Transform);
        var rect = element.AddComponent<RectTransform>();
        // Equal anchors pin the element to one point of its parent, so SizeDelta is its whole size
        // and does not change with the parent's.
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return element;
    }

    /// <summary>
    /// Returns the renderer so that a caller can adjust the material further, as BuildShapes does
    /// for opacity and emission. It adds no collider.
    /// </summary>
    private static MeshRenderer AddMesh(GameObject target, PrimitiveMesh mesh, Color color)
    {
        var renderer = target.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material.Color = color;
        return renderer;
    }
}
