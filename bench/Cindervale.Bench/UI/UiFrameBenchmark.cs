using System.Numerics;
using BenchmarkDotNet.Attributes;
using Cindervale.Engine.Core;
using Cindervale.Engine.UI;

namespace Cindervale.Bench.UI;

/// <summary>
/// One frame of a menu-heavy screen at 1280x720: 300 rectangles, 50 labels and 10 sliders (each with a
/// track, fill and handle) under panels with canvas groups and layout groups, with the mouse sweeping over
/// them, pressing and dragging a slider; then the host's draw walk of every canvas.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class UiFrameBenchmark
{
    private const int PathLength = 120;

    private readonly Vector2[] _path = new Vector2[PathLength];
    private HeadlessHost _host = null!;
    private int _frame;
    private float _lastValue;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(frameSeconds: 1d / 60d, screenWidth: 1280, screenHeight: 720);
        var world = _host.World;
        var canvas = world.CreateObject("Canvas").AddComponent<Canvas>();

        // 10 panels of 30 tiles each in a grid, every panel faded by its own canvas group
        for (int p = 0; p < 10; p++)
        {
            var panel = Box(world, canvas.Transform, $"Panel{p}", new Vector2(p % 5 * 380f, p / 5 * 300f), new Vector2(360f, 280f));
            panel.AddComponent<CanvasGroup>().Alpha = 0.9f;
            var tiles = panel.AddComponent<HorizontalLayoutGroup>();
            tiles.Spacing = 2f;
            for (int t = 0; t < 30; t++)
            {
                var tile = Box(world, panel.Transform, $"Tile{p}.{t}", Vector2.Zero, new Vector2(10f, 40f + t));
                tile.AddComponent<Image>().RaycastTarget = t % 3 == 0;
            }
        }

        // 50 labels in a column
        var column = Box(world, canvas.Transform, "Texts", new Vector2(0f, 600f), new Vector2(1920f, 480f));
        var stack = column.AddComponent<VerticalLayoutGroup>();
        stack.Padding = new RectOffset(10, 10, 10, 10);
        for (int i = 0; i < 50; i++)
        {
            var label = Box(world, column.Transform, $"Label{i}", Vector2.Zero, new Vector2(300f, 9f)).AddComponent<Label>();
            label.Text = "Label " + i;
            label.FontSize = 8f;
        }

        // 10 sliders with track, fill and handle
        for (int i = 0; i < 10; i++)
        {
            var track = Box(world, canvas.Transform, $"Slider{i}", new Vector2(1500f, 40f + i * 50f), new Vector2(400f, 30f));
            track.AddComponent<Image>();
            var slider = track.AddComponent<Slider>();
            var fill = Box(world, track.Transform, "Fill", Vector2.Zero, Vector2.Zero);
            fill.AddComponent<Image>().RaycastTarget = false;
            var fillRect = fill.GetComponent<RectTransform>()!;
            fillRect.AnchorMax = new Vector2(1f, 1f);
            var handle = Box(world, track.Transform, "Handle", Vector2.Zero, new Vector2(20f, 30f));
            handle.AddComponent<Image>().RaycastTarget = false;
            slider.FillRect = fillRect;
            slider.HandleRect = handle.GetComponent<RectTransform>();
            slider.OnValueChanged += OnValueChanged;
        }

        // A sweep across the tiles, then a press on the first slider and a drag along it.
        for (int i = 0; i < PathLength; i++)
        {
            float t = i / (float)PathLength;
            _path[i] = i < PathLength / 2
                ? new Vector2(t * 2f * 1280f, 150f + 200f * MathF.Sin(t * 20f))
                : new Vector2(1000f + (t - 0.5f) * 2f * 260f, 40f);
        }

        for (int i = 0; i < PathLength * 2; i++)
        {
            Frame();
        }

        if (_lastValue == 0f)
        {
            throw new InvalidOperationException("The mouse path never dragged a slider, so pointer routing would not be measured.");
        }
    }

    [Benchmark]
    public float Frame()
    {
        int step = _frame++ % PathLength;
        var input = _host.Input;
        input.MoveMouse(_path[step]);
        if (step == PathLength / 2)
        {
            input.PressMouse(0);
        }
        else if (step == PathLength - 1)
        {
            input.ReleaseMouse(0);
        }

        _host.Loop.RunFrame();

        // what the desktop host does to draw
        float alpha = 0f;
        var canvases = _host.World.Ui.Canvases;
        for (int c = 0; c < canvases.Count; c++)
        {
            foreach (ref readonly CanvasElement element in canvases[c].BuildElements())
            {
                alpha += element.Color.A;
            }
        }

        return alpha + _lastValue;
    }

    private void OnValueChanged(float value) => _lastValue = value;

    private static GameObject Box(World world, Transform parent, string name, Vector2 position, Vector2 size)
    {
        var gameObject = world.CreateObject(name, parent);
        var rect = gameObject.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return gameObject;
    }
}
