/*
 * Warms up and times two ways of drawing one scene, then logs frame rate, frame time, host
 * allocation and their ratio. Run drives the host through GameView.RunFrame and the comparison
 * through BareScene.Draw, both as delegates handed to Time. BareScene copies transforms, colours,
 * boxes and texts out of the world in its constructor, so it must be built after the host's
 * warm-up frames and while the window is open. From then on the host's world keeps running,
 * whereas the bare loop redraws the frozen copy.
 */
using System.Diagnostics;
using System.Numerics;
using Cindervale.Desktop.Rendering;
using Cindervale.Desktop.Text;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;
using Raylib_cs;
using Image = Cindervale.Engine.UI.Image;

namespace Cindervale.Desktop.Hosting;

/// <summary>
/// The hidden --bench run: the scaled-up sandbox through the whole host (engine frame, renderer,
/// canvases), then the same primitives, rectangles and labels from a bare raylib loop that draws
/// each primitive as an uploaded model, in the same process and window, so the ratio shows what
/// the host costs over plain raylib.
/// </summary>
internal static class DrawBench
{
    public const int DefaultFrames = 600;
    /// <summary>
    /// Run by each loop before measuring; Time's result for these frames is discarded.
    /// </summary>
    private const int WarmUpFrames = 60;
    private const int Rounds = 6;

    public static void Run(GameView view, int frames)
    {
        var log = view.World.Log;
        // The 1/60 reaches only the FPS overlay's counter, so it does not influence the measured
        // time; null means no screenshot is saved.
        Action hostFrame = () => view.RunFrame(1f / 60f, null);
        Time(WarmUpFrames, hostFrame);
        using var bare = new BareScene(view);
        Action bareFrame = bare.Draw;
        Time(WarmUpFrames, bareFrame);

        // The machine's load drifts; alternating short rounds gives both loops the same conditions.
        double hostSeconds = 0, bareSeconds = 0;
        long allocated = 0;
        // Integer division drops the remainder: 600 frames give 6 rounds of 100, 100 give 6 of 16
        // (96 measured), and 3 still give one frame per round. The log therefore reports round *
        // Rounds, not the requested count.
        var round = Math.Max(1, frames / Rounds);
        for (var i = 0; i < Rounds; i++)
        {
            // Counts the calling thread only, and is read around the host's round so that the bare
            // loop's allocations stay out.
            var before = GC.GetAllocatedBytesForCurrentThread();
            hostSeconds += Time(round, hostFrame);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            bareSeconds += Time(round, bareFrame);
        }

        var measured = round * Rounds;
        log.Info($"bench: {bare.Primitives} primitives, {bare.Rectangles} rectangles, {bare.Labels} labels, {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, {measured} frames each in {Rounds} alternating rounds");
        log.Info($"bench: host: {Summary(measured, hostSeconds)}, {allocated / (double)measured:0} bytes allocated per frame");
        log.Info($"bench: bare raylib: {Summary(measured, bareSeconds)}");
        // Both loops run the same number of frames, so this equals host fps over bare fps: 2 s for
        // the host against 1 s bare gives 0.50.
        log.Info($"bench: ratio host/bare {bareSeconds / hostSeconds:0.00}");
    }

    private static string Summary(int frames, double seconds) => $"{frames / seconds:0.0} fps ({seconds * 1000 / frames:0.00} ms per frame)";

    /// <summary>
    /// Wall-clock time, so any wait inside EndDrawing for vsync or a frame cap counts too.
    /// </summary>
    private static double Time(int frames, Action frame)
    {
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            frame();
        }

        return clock.Elapsed.TotalSeconds;
    }

    /// <summary>A snapshot of the world's drawables, drawn the plain raylib way: one model draw per primitive.</summary>
    private sealed class BareScene : IDisposable
    {
        /// <summary>
        /// Indexed by the enum's numeric value. Each mesh a renderer can use needs an entry filled
        /// in the constructor, because Draw dereferences the model's native pointers unchecked.
        /// </summary>
        private readonly Model[] models = new Model[Enum.GetValues<PrimitiveMesh>().Length];
        private readonly List<(int Model, Matrix4x4 Transform, Raylib_cs.Color Color)> primitives = new();
        private readonly List<(Rectangle Box, Raylib_cs.Color Color)> rectangles = new();
        private readonly List<(Utf8Line Text, Vector2 At, float Size, Raylib_cs.Color Color)> labels = new();
        private readonly Font font;
        private readonly Raylib_cs.Color sky;
        private readonly Vector3 eye;
        private readonly Quaternion turn;
        private readonly Camera camera;

        public BareScene(GameView view)
        {
            models[(int)PrimitiveMesh.Cube] = Raylib.LoadModelFromMesh(Raylib.GenMeshCube(1f, 1f, 1f));
            models[(int)PrimitiveMesh.Sphere] = Raylib.LoadModelFromMesh(Raylib.GenMeshSphere(0.5f, 12, 16));
            models[(int)PrimitiveMesh.Cylinder] = Raylib.LoadModelFromMesh(Raylib.GenMeshCylinder(0.5f, 2f, 16));
            models[(int)PrimitiveMesh.Capsule] = Raylib.LoadModelFromMesh(Raylib.GenMeshCylinder(0.5f, 2f, 16));
            models[(int)PrimitiveMesh.Plane] = Raylib.LoadModelFromMesh(Raylib.GenMeshPlane(10f, 10f, 1, 1));
            models[(int)PrimitiveMesh.Quad] = Raylib.LoadModelFromMesh(Raylib.GenMeshPlane(1f, 1f, 1, 1));
            var world = view.World;
            var settings = world.RenderSettings;
            // Without a main camera the first one is used, so the scene needs at least one.
            camera = settings.MainCamera ?? settings.Cameras[0];
            eye = camera.Transform.Position;
            turn = camera.Transform.Rotation;
            sky = ColorConversion.ToRaylib(settings.SkyColor);
            foreach (var renderer in settings.Renderers)
            {
                // System.Numerics keeps translation in the fourth row, raylib's matrix in the
                // fourth column, hence the transpose.
                primitives.Add(((int)renderer.Mesh, Matrix4x4.Transpose(WorldSpace.Model(renderer.Transform.LocalToWorld)), ColorConversion.ToRaylib(renderer.Material.Color)));
            }

            font = Raylib.GetFontDefault();
            var height = Raylib.GetScreenHeight();
            foreach (var canvas in world.Ui.Canvases)
            {
                foreach (var element in canvas.BuildElements())
                {
                    var r = element.ScreenRect;
                    // Flips a bottom-left origin to raylib's top-left: at height 720, a box with Y
                    // 100 and height 50 starts at 570.
                    var box = new Rectangle(r.X, height - r.Y - r.Height, r.Width, r.Height);
                    var color = ColorConversion.ToRaylib(element.Color);
                    if (element.Graphic is Image)
                    {
                        rectangles.Add((box, color));
                    }
                    else if (element.Graphic is Label label)
                    {
                        var line = new Utf8Line(256);
                        line.Set(label.Characters);
                        labels.Add((line, new Vector2(box.X, box.Y), label.FontSize * element.Scale, color));
                    }
                }
            }
        }

        public int Primitives => primitives.Count;

        public int Rectangles => rectangles.Count;

        public int Labels => labels.Count;

        public unsafe void Draw()
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(sky);
            // The cast keeps the aspect ratio fractional; 1280 / 720 as integers would be 1.
            CameraPass.Begin(eye, turn, camera.FieldOfView, camera.Near, camera.Far, (float)Raylib.GetScreenWidth() / Raylib.GetScreenHeight());
            foreach (var (model, transform, color) in primitives)
            {
                var drawn = models[model];
                // The copied Model still points at shared native materials, so this overwrites the
                // colour of the previous primitive with the same mesh and must precede each
                // DrawMesh.
                drawn.Materials[0].Maps[(int)MaterialMapIndex.Albedo].Color = color;
                Raylib.DrawMesh(drawn.Meshes[0], drawn.Materials[0], transform);
            }

            CameraPass.End();
            foreach (var (box, color) in rectangles)
            {
                Raylib.DrawRectangleRec(box, color);
            }

            foreach (var (text, at, size, color) in labels)
            {
                text.Draw(font, at.X, at.Y, size, color);
            }

            Raylib.EndDrawing();
        }

        /// <summary>
        /// Must run before the window closes, as unloading frees GPU buffers; the font is raylib's
        /// own default and is left alone.
        /// </summary>
        public void Dispose()
        {
            foreach (var model in models)
            {
                Raylib.UnloadModel(model);
            }
        }
    }
}
