using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Scenes;
using Cindervale.Engine.UI;
using Cindervale.Platform.InputMapping;
using Cindervale.Platform.RichText;
using Tarnveld;

namespace Cindervale.Game.Tests.Support;

/// <summary>
/// The on-screen respawn button in the middle of the screen (its touch button ramps over one second), with its
/// death-count label and hold slider unless left out, and a pointer that presses it as the mouse or as a finger.
/// </summary>
public sealed class RespawnButtonRig
{
    public const float RampSeconds = 1f;

    private bool _fingerDown;

    private RespawnButtonRig(UIButtonReset button, TouchButton touch, RichTextLabel? label, Slider? slider)
    {
        Button = button;
        Touch = touch;
        Label = label;
        Slider = slider;
    }

    public UIButtonReset Button { get; }

    public TouchButton Touch { get; }

    public RichTextLabel? Label { get; }

    public Slider? Slider { get; }

    /// <summary>Adds the button to a scene being built; the rig's pointer works once the scene runs.</summary>
    public static RespawnButtonRig Build(SceneBuilder b, bool withLabel = true, bool withSlider = true)
    {
        var canvas = b.CreateObject("HUD");
        canvas.AddComponent<Canvas>();
        var face = b.CreateObject("Respawn button", canvas.Transform);
        var rect = face.AddComponent<RectTransform>();
        rect.AnchorMin = new Vector2(0.5f);
        rect.AnchorMax = new Vector2(0.5f);
        rect.SizeDelta = new Vector2(300f, 200f);
        face.AddComponent<Image>();
        var touch = face.AddComponent<TouchButton>();
        touch.rampSeconds = RampSeconds;
        var button = face.AddComponent<UIButtonReset>();
        button.TouchButton = touch;
        RichTextLabel? label = null;
        if (withLabel)
        {
            label = b.CreateObject("Count", face.Transform).AddComponent<RichTextLabel>();
            button.CounterDeath = label;
        }
        Slider? slider = null;
        if (withSlider)
        {
            slider = b.CreateObject("Hold", face.Transform).AddComponent<Slider>();
            button.Slider = slider;
        }
        return new RespawnButtonRig(button, touch, label, slider);
    }

    /// <summary>Puts the mouse button or a finger down on the button and runs one frame.</summary>
    public void Press(HeadlessHost host, bool finger = false)
    {
        var centre = new Vector2(host.World.Screen.Width / 2f, host.World.Screen.Height / 2f);
        if (finger)
        {
            host.Input.TouchDown(0, centre);
            _fingerDown = true;
        }
        else
        {
            host.Input.MoveMouse(centre);
            host.Input.PressMouse(0);
        }
        host.RunFrames(1);
    }

    /// <summary>Lifts what <see cref="Press"/> put down and runs one frame.</summary>
    public void Release(HeadlessHost host)
    {
        if (_fingerDown)
        {
            host.Input.TouchUp(0);
            _fingerDown = false;
        }
        else
        {
            host.Input.ReleaseMouse(0);
        }
        host.RunFrames(1);
    }
}
