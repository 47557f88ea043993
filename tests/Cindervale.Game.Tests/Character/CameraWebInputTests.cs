/*
 * Checks the per-second camera input and the cursor lock that the web input component produces on
 * different devices. Desktop tests get a host from Ready, which runs long enough for the SDK to be
 * ready, then add the component, make a two-frame mouse move with MouseDrag and call the getters.
 * The tablet test does the same wait on a touch surface and supplies the movement through a drag
 * area.
 */
using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Input;
using Tarnveld;

namespace Cindervale.Game.Tests.Character;

/// <summary>The web camera input: silent before the SDK is ready, mouse while the button is held on a desktop, drag area elsewhere.</summary>
public sealed class CameraWebInputTests
{
    [Fact]
    public void WithoutSdkReady_ReturnsZero_AndLeavesTheCursorLock()
    {
        using var host = DeviceHost.Create(Device.NoPortal);
        var input = host.World.CreateObject("Rig").AddComponent<CameraWebInput>();
        // Confined is neither of the modes the other tests expect, Locked and None, so a write of
        // either would show.
        host.World.Input.CursorLock = CursorLockMode.Confined;
        MouseDrag(host, button: 1, new Vector2(20f, 10f));

        Assert.Equal(0f, input.GetHorizontalCameraInput());
        Assert.Equal(0f, input.GetVerticalCameraInput());
        Assert.Equal(CursorLockMode.Confined, host.World.Input.CursorLock);
    }

    [Fact]
    public void Desktop_ButtonHeld_GivesMouseTimesMultiplierPerSecond_AndLocksTheCursor()
    {
        using var host = Ready(Device.WebDesktop);
        var input = host.World.CreateObject("Rig").AddComponent<CameraWebInput>();
        MouseDrag(host, button: 1, new Vector2(20f, 10f));

        // 20 px is 2 on "Mouse X"; times 0.01, per 0.02 s frame.
        Assert.Equal(1f, input.GetHorizontalCameraInput(), 4);
        // Ten pixels is 1 on the mouse axis, and 1 x 0.01 / 0.02 is 0.5. The vertical result has
        // its sign reversed, unlike the horizontal one.
        Assert.Equal(-0.5f, input.GetVerticalCameraInput(), 4);
        Assert.Equal(CursorLockMode.Locked, host.World.Input.CursorLock);
    }

    [Fact]
    public void Desktop_ButtonUp_GivesZero_AndUnlocksTheCursor()
    {
        using var host = Ready(Device.WebDesktop);
        var input = host.World.CreateObject("Rig").AddComponent<CameraWebInput>();
        // Starting from Locked means that the expected None has to be set by the component.
        host.World.Input.CursorLock = CursorLockMode.Locked;
        MouseDrag(host, button: null, new Vector2(20f, 10f));

        Assert.Equal(0f, input.GetHorizontalCameraInput());
        Assert.Equal(CursorLockMode.None, host.World.Input.CursorLock);
    }

    [Fact]
    public void TimeScaleZero_ReturnsZero_ButStillSetsTheCursorLock()
    {
        using var host = Ready(Device.WebDesktop);
        var input = host.World.CreateObject("Rig").AddComponent<CameraWebInput>();
        // With time stopped there is no frame time to divide by, so the rate has to come out as a
        // plain zero even though the mouse moved and the button is held.
        host.World.Time.TimeScale = 0f;
        MouseDrag(host, button: 1, new Vector2(20f, 10f));

        Assert.Equal(0f, input.GetHorizontalCameraInput());
        Assert.Equal(CursorLockMode.Locked, host.World.Input.CursorLock);
    }

    [Theory]
    [InlineData(false, -2.5f)]
    [InlineData(true, 2.5f)]
    public void NotDesktop_TakesTheDragArea_IgnoringTheMouse(bool invert, float horizontal)
    {
        using var surface = new TouchSurface(Device.WebTablet);
        // The same wait as in Ready, repeated here because the touch surface brings its own host.
        surface.Host.RunSeconds(0.7);
        var area = surface.Area.AddComponent<CameraInputRectangle>();
        var input = surface.World.CreateObject("Rig").AddComponent<CameraWebInput>();
        input.inputRect = area;
        input.invertHorizontalInput = invert;
        surface.Host.Input.TouchDown(0, new Vector2(500f, 500f));
        surface.Frames(1);
        surface.Host.Input.TouchMove(0, new Vector2(505f, 500f));
        surface.Frames(1);

        // The area gives 5; the horizontal is taken negated, times 0.01, per 0.02 s frame.
        Assert.Equal(horizontal, input.GetHorizontalCameraInput(), 4);
    }

    /// <summary>
    /// The caller owns the returned host and disposes it. Tests add their component after this
    /// wait, so it starts with the SDK ready.
    /// </summary>
    private static HeadlessHost Ready(Device device)
    {
        var host = DeviceHost.Create(device);
        host.RunSeconds(0.7);
        return host;
    }

    /// <summary>One frame with the mouse moved by <paramref name="delta"/> pixels, <paramref name="button"/> held if any.</summary>
    private static void MouseDrag(HeadlessHost host, int? button, Vector2 delta)
    {
        // Sets a known starting point. The frame that follows absorbs the jump to it, leaving
        // exactly the requested delta for the second frame.
        host.Input.MoveMouse(new Vector2(400f, 400f));
        // Null means no button, while 0 is a real button and would be pressed. The press comes
        // before the first frame and is not released, so the button is still held when the
        // movement is read.
        if (button is { } held)
        {
            host.Input.PressMouse(held);
        }
        host.RunFrames(1);
        host.Input.MoveMouse(new Vector2(400f, 400f) + delta);
        host.RunFrames(1);
    }
}
