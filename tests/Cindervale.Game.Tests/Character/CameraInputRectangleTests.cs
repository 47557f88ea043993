/*
 * Feeds finger and mouse movement to a drag area on a simulated touch surface and reads back its
 * Horizontal and Vertical values. A press gets a frame of its own before the first move, so that
 * the next frame's movement is measured from the press position.
 */
using System.Numerics;
using Cindervale.Engine.Input;
using Tarnveld;

namespace Cindervale.Game.Tests.Character;

/// <summary>The camera drag area follows its finger's frame movement, ignoring jumps of more than 125 pixels.</summary>
public sealed class CameraInputRectangleTests
{
    private const int Finger = 3;
    private static readonly Vector2 s_start = new(800f, 500f);

    [Fact]
    public void Drag_FollowsFrameDelta_KeepsItOverALongJump_AndGivesZeroWhenStill()
    {
        using var surface = new TouchSurface();
        var area = surface.Area.AddComponent<CameraInputRectangle>();
        // Unequal factors make a swapped axis visible: a move of (100, -20) becomes (50, -40).
        area.mobileCameraInputMultiplier = new Vector2(0.5f, 2f);
        surface.Host.Input.TouchDown(Finger, s_start);
        surface.Frames(1);

        surface.Host.Input.TouchMove(Finger, s_start + new Vector2(100f, -20f));
        surface.Frames(1);
        Assert.Equal(new Vector2(50f, -40f), new Vector2(area.Horizontal, area.Vertical));

        // The finger goes from 100 to 230, a step of 130 pixels and so over the limit. Had it been
        // accepted, the value would be (65, 0).
        surface.Host.Input.TouchMove(Finger, s_start + new Vector2(230f, -20f));
        surface.Frames(1);
        Assert.Equal(new Vector2(50f, -40f), new Vector2(area.Horizontal, area.Vertical));

        // The value kept over the jump does not stick: a frame without movement sets it to zero.
        surface.Frames(1);
        Assert.Equal(Vector2.Zero, new Vector2(area.Horizontal, area.Vertical));
    }

    [Fact]
    public void Release_ClearsTheValue()
    {
        using var surface = new TouchSurface();
        var area = surface.Area.AddComponent<CameraInputRectangle>();
        surface.Host.Input.TouchDown(Finger, s_start);
        surface.Frames(1);
        surface.Host.Input.TouchMove(Finger, s_start + new Vector2(10f, 0f));
        surface.Frames(1);

        surface.Host.Input.TouchUp(Finger);
        surface.Frames(1);

        Assert.Equal(0f, area.Horizontal);
    }

    [Fact]
    public void MouseDrag_LeavesTheValueAlone()
    {
        using var surface = new TouchSurface();
        var area = surface.Area.AddComponent<CameraInputRectangle>();
        surface.Host.Input.MoveMouse(s_start);
        surface.Host.Input.PressMouse(0);
        surface.Frames(1);

        // Forty pixels is well under the jump limit, so that limit cannot be the reason for the
        // zero.
        surface.Host.Input.MoveMouse(s_start + new Vector2(40f, 0f));
        surface.Frames(1);

        Assert.Equal(0f, area.Horizontal);
    }
}
