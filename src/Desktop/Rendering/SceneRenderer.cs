using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.Scenes;
using Cindervale.Platform.PostProcessing;
using Raylib_cs;

namespace Cindervale.Desktop.Rendering;

/// <summary>
/// Draws a world's 3D view through its main camera straight into the window: the sky colour, every mesh
/// renderer that may show in the view with its material under the sun and ambient light, and particles as
/// camera-facing quads that fade with age, all graded by the post-processing profile in their own shaders;
/// then the profile's vignette. Outlines are smoothed only when the quality asks for it.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly PrimitiveMeshes meshes = new();
    private readonly PrimitiveShaders shaders = new();
    private readonly DrawQueue queue = new();
    private readonly OutlineStrips outlines = new();
    private readonly VignetteOverlay vignette = new();
    private Scene? volumeScene;
    private PostProcessVolume? volume;

    public void Draw(World world, int width, int height)
    {
        var settings = world.RenderSettings;
        var camera = settings.MainCamera ?? (settings.Cameras.Count > 0 ? settings.Cameras[0] : null);
        var grading = ColorGrading.Of(VolumeOf(world));
        var sky = settings.SkyColor;
        var gradedSky = grading.Apply(new Vector3(sky.R, sky.G, sky.B));
        Raylib.ClearBackground(ColorConversion.ToRaylib(new Engine.Rendering.Color(gradedSky.X, gradedSky.Y, gradedSky.Z)));
        if (camera != null)
        {
            DrawView(settings, world.Physics.DrawPoses, camera, new Vector2(width, height), grading);
        }

        if (grading.Vignette > 0f)
        {
            vignette.Draw(grading.Vignette);
        }
    }

    public void Dispose()
    {
        vignette.Dispose();
        outlines.Dispose();
        shaders.Dispose();
        meshes.Dispose();
    }

    // Looked up once per scene: a scene search every frame would cost more than the pass it decides.
    private PostProcessVolume? VolumeOf(World world)
    {
        var scene = world.Scenes.ActiveScene;
        if (scene != volumeScene)
        {
            volumeScene = scene;
            volume = world.FindFirst<PostProcessVolume>();
        }
        return volume;
    }

    // The camera's post-processing layer, which the quality level sets, says whether edges are smoothed; the host's
    // one way of smoothing serves every mode. The level's multisample count is not honoured: multisampling
    // costs software GL several times the frame.
    private static bool WantsAntialiasing(Camera? camera) =>
        camera?.GetComponent<PostProcessLayer>() is { AntialiasingMode: not Antialiasing.None };

    // Bodies and what rides on them are drawn at their interpolated poses, the camera too when it follows one.
    private void DrawView(RenderSettings settings, DrawPoses poses, Camera camera, Vector2 viewport, ColorGrading grading)
    {
        Matrix4x4.Decompose(poses.LocalToWorld(camera.Transform), out _, out var turn, out var eye);
        var viewProjection = CameraPass.Begin(eye, turn, camera.FieldOfView, camera.Near, camera.Far, viewport.X / viewport.Y);
        queue.Begin(WorldSpace.ToRaylib(eye));
        var view = new FrustumTest(viewProjection);
        var renderers = settings.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var model = WorldSpace.Model(poses.LocalToWorld(renderer.Transform));
            if (!view.MayShow(model, meshes.RadiusOf(renderer.Mesh)))
            {
                continue;
            }

            var material = renderer.Material;
            var color = material.Color;
            var instance = InstanceData.Create(
                model,
                ColorConversion.ToVector(color.WithAlphaMultiplied(material.Opacity)),
                new Vector3(material.Emission.R, material.Emission.G, material.Emission.B),
                lit: true);
            queue.Add(renderer.Mesh, instance);
        }

        QueueParticles(settings.ParticleSystems, Matrix4x4.CreateFromQuaternion(turn));

        var sun = settings.Sun;
        var toLight = sun != null ? WorldSpace.ToRaylib(-sun.Direction) : Vector3.UnitY;
        var lightColor = sun != null ? new Vector3(sun.Color.R, sun.Color.G, sun.Color.B) * sun.Intensity : Vector3.Zero;
        var ambient = settings.AmbientColor;
        var light = new FrameLight(toLight.LengthSquared() > 0f ? Vector3.Normalize(toLight) : Vector3.UnitY, lightColor, new Vector3(ambient.R, ambient.G, ambient.B));

        // raylib batches its own shapes; flush them before drawing with our shaders.
        Rlgl.DrawRenderBatchActive();
        shaders.Begin(viewProjection, light, grading.ToUniform());
        var smoothed = WantsAntialiasing(camera);
        if (smoothed)
        {
            outlines.Begin(viewProjection, viewport, light, grading);
        }

        queue.Draw(meshes, shaders, smoothed ? outlines : null);
        shaders.End();
        CameraPass.End();
    }

    /// <summary>
    /// Draws every kind of mesh, opaque and see-through, and the vignette, all out of sight: software GL compiles
    /// each shader for each blend and depth state the first time it draws with it, which would otherwise stall the
    /// frame of a first particle burst or pane of glass. Leaves nothing on screen.
    /// </summary>
    public void WarmUp()
    {
        var viewProjection = CameraPass.Begin(Vector3.Zero, Quaternion.Identity, 60f, 0.1f, 10f, 1f);
        queue.Begin(Vector3.Zero);
        foreach (var shape in Enum.GetValues<PrimitiveMesh>())
        {
            var hidden = Matrix4x4.CreateScale(0f);
            queue.Add(shape, InstanceData.Create(hidden, Vector4.One, Vector3.Zero, lit: shape != PrimitiveMesh.Quad));
            queue.Add(shape, InstanceData.Create(hidden, new Vector4(1f, 1f, 1f, 0.5f), Vector3.Zero, lit: shape != PrimitiveMesh.Quad));
        }

        Rlgl.DrawRenderBatchActive();
        shaders.Begin(viewProjection, new FrameLight(Vector3.UnitY, Vector3.One, Vector3.Zero), Vector2.One);
        queue.Draw(meshes, shaders, outlines: null);
        shaders.End();
        CameraPass.End();
        vignette.Draw(0f);
        Rlgl.DrawRenderBatchActive();
    }

    private void QueueParticles(IReadOnlyList<ParticleSystem> systems, in Matrix4x4 facing)
    {
        for (var s = 0; s < systems.Count; s++)
        {
            foreach (ref readonly var particle in systems[s].Particles)
            {
                // Turned like the camera, a quad's front (its -Z side) looks straight back at it.
                var model = Matrix4x4.CreateScale(particle.Size) * facing * Matrix4x4.CreateTranslation(particle.Position);
                var fade = particle.Lifetime > 0f ? 1f - (particle.Age / particle.Lifetime) : 1f;
                var color = particle.Color;
                var instance = InstanceData.Create(WorldSpace.Model(model), ColorConversion.ToVector(color.WithAlphaMultiplied(fade)), Vector3.Zero, lit: false);
                queue.Add(PrimitiveMesh.Quad, instance);
            }
        }
    }
}
