using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;

namespace Cindervale.Platform.Ads;

/// <summary>
/// Draws an ad overlay on its own canvas above every other: a dark backdrop over the whole window (a click
/// on it is a click on the ad), the title, the seconds left (in the words of <see cref="AdOverlayTexts"/>), and a close button in the top-right corner once
/// the countdown is over. Kept across scene loads. The host opts in with
/// <c>AdOverlayViews.Use(world, CanvasAdOverlayView.Create)</c>.
/// </summary>
public sealed class CanvasAdOverlayView : IAdOverlayView
{
    /// <summary>Above the game's canvases.</summary>
    public const int SortOrder = 30_000;

    private readonly World _world;
    private readonly GameObject _root;
    private readonly Label _title;
    private readonly Label _countdown;
    private readonly GameObject _closeButton;

    private CanvasAdOverlayView(AdOverlay overlay)
    {
        var world = overlay.World;
        _world = world;
        _root = world.CreateObject("Ad overlay: " + overlay.Title);
        world.KeepAcrossLoads(_root);
        _root.AddComponent<Canvas>().SortOrder = SortOrder;

        var backdrop = Child(world, _root, "Backdrop", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        backdrop.AddComponent<Image>().Color = new Color(0.06f, 0.06f, 0.09f, 0.96f);
        backdrop.AddComponent<AdOverlayButton>().Pressed = overlay.Click;

        _title = Text(world, _root, "Title", new Vector2(0f, 80f), 72f);
        _countdown = Text(world, _root, "Countdown", new Vector2(0f, -60f), 40f);

        _closeButton = Child(world, _root, "Close", Vector2.One, Vector2.One, new Vector2(-90f, -90f), new Vector2(120f, 120f));
        _closeButton.AddComponent<Image>().Color = new Color(0.85f, 0.85f, 0.85f);
        _closeButton.AddComponent<AdOverlayButton>().Pressed = overlay.Close;
        var cross = Text(world, _closeButton, "Label", Vector2.Zero, 64f);
        cross.Text = "X";
        cross.Color = Color.Black;
        cross.RaycastTarget = false;

        _root.SetActive(false);
    }

    /// <summary>The factory to hand to <see cref="AdOverlayViews.Use"/>.</summary>
    public static IAdOverlayView Create(AdOverlay overlay)
    {
        ArgumentNullException.ThrowIfNull(overlay);
        return new CanvasAdOverlayView(overlay);
    }

    public void Show(string title)
    {
        _title.Text = title;
        _closeButton.SetActive(false);
        _root.SetActive(true);
    }

    public void ShowCountdown(int secondsLeft) =>
        _countdown.Text = secondsLeft > 0 ? AdOverlayTexts.CloseIn(_world, secondsLeft) : string.Empty;

    public void ShowCloseButton() => _closeButton.SetActive(true);

    public void Hide() => _root.SetActive(false);

    private static GameObject Child(World world, GameObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        var child = world.CreateObject(name, parent.Transform);
        var rect = child.AddComponent<RectTransform>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return child;
    }

    private static Label Text(World world, GameObject parent, string name, Vector2 position, float fontSize)
    {
        var label = Child(world, parent, name, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), position, new Vector2(1200f, 120f)).AddComponent<Label>();
        label.FontSize = fontSize;
        label.Alignment = TextAnchor.MiddleCenter;
        label.RaycastTarget = false;
        return label;
    }
}
