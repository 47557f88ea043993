/*
 * Changes the host's input state, runs whole frames and then looks at what reached the widgets, so
 * the path from input to router is covered as well as the router. UiFixture supplies the window
 * and boxes here, but its Pointer, Mouse and Frame methods are left unused. Trace lines show the
 * pointer id: -1 for the mouse, the finger id for a touch.
 */
using System.Numerics;
using Cindervale.Engine.UI;

namespace Cindervale.Engine.Tests.UI;

/// <summary>The frame loop feeds the input state's mouse and touches into the UI.</summary>
public class UiFrameLoopTests
{
    [Fact]
    public void MouseClick_FlipsAToggle_AndDragMovesASlider()
    {
        using var ui = new UiFixture();
        var toggle = ui.Box("Fullscreen", 0, 0, 50, 50).AddComponent<Toggle>();
        var slider = ui.Box("Music", 100, 0, 200, 50).AddComponent<Slider>();
        var input = ui.Host.Input;

        input.MoveMouse(new Vector2(25, 25));
        input.PressMouse(0);
        ui.Host.RunFrames(1);
        input.ReleaseMouse(0);
        ui.Host.RunFrames(1);
        input.MoveMouse(new Vector2(150, 25));
        input.PressMouse(0);
        ui.Host.RunFrames(1);
        // The slider spans x 100 to 300. The press at 150 gives 0.25 and this held move gives (250
        // - 100) / 200 = 0.75, so the final value shows that the drag arrived.
        input.MoveMouse(new Vector2(250, 25));
        ui.Host.RunFrames(1);

        Assert.True(toggle.IsOn);
        Assert.Equal(0.75f, slider.Value);
        Assert.True(ui.World.Ui.IsPointerOverUi());
    }

    /// <summary>
    /// Under touch emulation the left mouse button arrives as finger 0 instead of mouse pointer -1.
    /// </summary>
    [Theory]
    [InlineData(false, "down Button -1", "up Button -1", "click Button -1")]
    [InlineData(true, "down Button 0", "up Button 0", "click Button 0")]
    public void PressAndRelease_BetweenTwoFrames_StillClick(bool touchEmulation, string down, string up, string click)
    {
        using var ui = new UiFixture();
        ui.World.Input.TouchEmulation = touchEmulation;
        ui.TracedBox("Button", 0, 0, 100, 100);
        var input = ui.Host.Input;
        input.MoveMouse(new Vector2(50, 50));
        ui.Host.RunFrames(1);

        input.PressMouse(0);
        // Pressed and released with no frame between, so the button is already up when the next
        // frame reads the input; the click must not be lost.
        input.ReleaseMouse(0);
        ui.Host.RunFrames(2);

        Assert.Equal(new[] { down, up, click }, ui.Trace.Where(line => !line.StartsWith("enter") && !line.StartsWith("exit")));
    }

    [Fact]
    public void TwoFingers_EachReachTheirOwnTarget_ByFingerId()
    {
        using var ui = new UiFixture();
        ui.TracedBox("Joystick", 0, 0, 500, 500);
        ui.TracedBox("Jump", 1500, 0, 200, 200);
        var input = ui.Host.Input;

        input.TouchDown(4, new Vector2(100, 100));
        input.TouchDown(9, new Vector2(1600, 100));
        ui.Host.RunFrames(1);
        // Finger 4 moves by 30 and stays down, so it gets a drag but no up. Finger 9 lifts where
        // it landed, which gives up and click, and then exit because a lifted finger no longer
        // hovers.
        input.TouchMove(4, new Vector2(130, 100));
        input.TouchUp(9);
        ui.Host.RunFrames(2);

        Assert.Equal(
            ["enter Joystick 4", "down Joystick 4", "enter Jump 9", "down Jump 9", "drag(30,0) Joystick 4", "up Jump 9", "click Jump 9", "exit Jump 9"],
            ui.Trace);
    }

    [Fact]
    public void PointerOverNothing_IsNotOverUi()
    {
        using var ui = new UiFixture();
        ui.Box("Corner", 0, 0, 50, 50);
        // The point is inside the canvas but outside the only box, so the canvas alone does not
        // count as UI under the pointer.
        ui.Host.Input.MoveMouse(new Vector2(900, 900));

        ui.Host.RunFrames(1);

        Assert.False(ui.World.Ui.IsPointerOverUi());
    }
}
