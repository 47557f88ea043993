using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.UI;

namespace Cindervale.Game.Tests.Character;

/// <summary>A full-window canvas area in a 1920x1080 world (canvas scale 1) for the on-screen rectangles.</summary>
public sealed class TouchSurface : IDisposable
{
    public TouchSurface(Device device = Device.NoPortal)
    {
        Host = DeviceHost.Create(device);
        var canvas = World.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        Area = Rectangle("Area", canvas, new Vector2(960f, 540f), new Vector2(1920f, 1080f));
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    /// <summary>Covers the window; pointers anywhere land on it.</summary>
    public GameObject Area { get; }

    /// <summary>A rectangle with an image, pivot in its centre, placed by that centre in window pixels (under the area or the canvas).</summary>
    public GameObject Rectangle(string name, GameObject parent, Vector2 centre, Vector2 size)
    {
        var gameObject = World.CreateObject(name, parent.Transform);
        var rect = gameObject.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.AnchoredPosition = centre;
        rect.SizeDelta = size;
        gameObject.AddComponent<Image>();
        return gameObject;
    }

    public void Frames(int count) => Host.RunFrames(count);

    public void Dispose() => Host.Dispose();
}
