/*
 * Gives UI tests a headless world and hands pointer samples straight to the UI router, without
 * going through the input state. Pointer only queues a sample and returns the fixture for
 * chaining; Frame routes the queue as one frame and empties it, so several pointers can act in the
 * same frame. Traced boxes share one Trace list, which keeps the order of callbacks across boxes.
 * Disposing the fixture disposes its host.
 */
using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.UI;

namespace Cindervale.Engine.Tests.UI;

/// <summary>A 1920x1080 window (canvas scale 1) with one canvas; boxes are placed by their lower-left corner.</summary>
internal sealed class UiFixture : IDisposable
{
    private readonly List<PointerSample> _samples = new();

    public UiFixture(int width = 1920, int height = 1080)
    {
        Host = new HeadlessHost(screenWidth: width, screenHeight: height);
        Canvas = World.CreateObject("Canvas").AddComponent<Canvas>();
    }

    public HeadlessHost Host { get; }

    public void Dispose() => Host.Dispose();

    public World World => Host.World;

    public Canvas Canvas { get; }

    public List<string> Trace { get; } = new();

    /// <summary>
    /// With both anchors and the pivot at zero, the anchored position is the offset from the
    /// parent's lower-left corner and the size delta is the size itself. Without a parent the box
    /// goes under the canvas.
    /// </summary>
    public GameObject Box(string name, float x, float y, float width, float height, GameObject? parent = null)
    {
        var gameObject = World.CreateObject(name, (parent ?? Canvas.GameObject).Transform);
        var rect = gameObject.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(width, height);
        gameObject.AddComponent<Image>();
        return gameObject;
    }

    /// <summary>A box whose every pointer callback writes "kind name pointerId" to <see cref="Trace"/>.</summary>
    public GameObject TracedBox(string name, float x, float y, float width, float height, GameObject? parent = null)
    {
        var box = Box(name, x, y, width, height, parent);
        box.AddComponent<PointerTrace>().Trace = Trace;
        return box;
    }

    /// <summary>
    /// With neither flag set the sample only gives a position, which acts as a drag while an
    /// earlier press is held.
    /// </summary>
    public UiFixture Pointer(int id, float x, float y, bool pressed = false, bool released = false, Vector2 delta = default)
    {
        _samples.Add(new PointerSample(id, new Vector2(x, y), delta, pressed, released));
        return this;
    }

    /// <summary>Routes the pointers added since the last call as one frame.</summary>
    public void Frame()
    {
        // The span looks directly into the list's storage, so the list must not change until Route
        // has returned; that is why it is cleared afterwards.
        World.Ui.Route(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_samples));
        _samples.Clear();
    }

    public void Mouse(float x, float y, bool pressed = false, bool released = false)
    {
        Pointer(PointerEventData.MousePointerId, x, y, pressed, released);
        Frame();
    }
}
