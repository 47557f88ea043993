/*
 * Plays the controls from end to end: simulated keys, mouse and emulated fingers go in, and
 * walking speed, camera yaw and jump count come out. Most tests build a CharacterScene with its
 * action map on, so input passes through the same wiring the scene uses. Drag is the shared way of
 * looking around, but it only moves the pointer; the caller decides which button, if any, is held.
 */
using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Input;
using Cindervale.Engine.Scenes;
using Tarnveld;

namespace Cindervale.Game.Tests.Character;

/// <summary>The controls as a player meets them, through the scene wiring of <see cref="PlayerControlsBuilder"/>.</summary>
public sealed class PlayerControlsTests
{
    /// <summary>
    /// Screen points in the 1920x1080 window: two on the on-screen controls, and one clear of both
    /// for looking around.
    /// </summary>
    private static readonly Vector2 s_stick = new(280f, 280f);
    private static readonly Vector2 s_jumpButton = new(1660f, 240f);
    private static readonly Vector2 s_openArea = new(1000f, 600f);

    [Fact]
    public void Desktop_WalksWithKeys_LooksWithRightDrag_JumpsWithSpace()
    {
        using var scene = new CharacterScene(Device.WebDesktop);
        Assert.False(scene.Controls.OnScreenControls.ActiveSelf);

        scene.Host.Input.Press(Key.W);
        scene.Frames(3);
        Assert.True(scene.WalkSpeed > 1f);
        // Through the stick's value path, not the touch route.
        Assert.Equal(1f, RewiredAxes.MoveY);
        Assert.Equal(0f, scene.Touch.moveInputY);
        scene.Host.Input.Release(Key.W);
        scene.Frames(3);
        Assert.Equal(0f, scene.WalkSpeed);

        // The same drag without the right button must not turn the camera, which makes the button
        // the cause of the turn measured next.
        Assert.Equal(0f, Drag(scene, s_openArea, new Vector2(10f, 0f)), 3);
        scene.Host.Input.PressMouse(1);
        var yaw = Drag(scene, s_openArea, new Vector2(10f, 0f));
        Assert.True(yaw > 0f);
        // The cursor is locked only for as long as the right button is held, so it is checked both
        // before and after the release.
        Assert.Equal(CursorLockMode.Locked, scene.World.Input.CursorLock);
        scene.Host.Input.ReleaseMouse(1);
        scene.Frames(1);
        Assert.Equal(CursorLockMode.None, scene.World.Input.CursorLock);

        scene.Host.Input.Press(Key.Space);
        scene.Frames(3);
        // Space is still down after three frames, so a count of one also shows that holding it
        // does not repeat the jump.
        Assert.Equal(1, scene.Jumps);
    }

    [Theory]
    [InlineData(Device.WebMobile)]
    [InlineData(Device.WebTablet)]
    public void Touch_StickWalks_DragAreaLooks_ButtonJumps_WithTheMouseAsAFinger(Device device)
    {
        using var scene = new CharacterScene(device);
        scene.World.Input.TouchEmulation = true;
        Assert.True(scene.Controls.OnScreenControls.ActiveSelf);

        scene.Host.Input.MoveMouse(s_stick);
        scene.Host.Input.PressMouse(0);
        scene.Frames(1);
        scene.Host.Input.MoveMouse(s_stick + new Vector2(0f, 150f));
        scene.Frames(3);
        Assert.True(scene.WalkSpeed > 1f);
        // The emulated finger has to lift before it can press elsewhere; otherwise the next move
        // would go on dragging the stick.
        scene.Host.Input.ReleaseMouse(0);
        scene.Frames(3);
        Assert.Equal(0f, scene.WalkSpeed);

        scene.Host.Input.MoveMouse(s_openArea);
        scene.Host.Input.PressMouse(0);
        scene.Frames(1);
        // Only the presence of a turn is checked here, not its direction.
        Assert.NotEqual(0f, Drag(scene, s_openArea, new Vector2(10f, 0f)), 3);
        scene.Host.Input.ReleaseMouse(0);
        scene.Frames(1);

        scene.Host.Input.MoveMouse(s_jumpButton);
        scene.Host.Input.PressMouse(0);
        scene.Frames(3);
        Assert.Equal(1, scene.Jumps);
    }

    [Fact]
    public void NoPortal_ShowsTheControls_AndTheDragAreaTurnsThroughTheTouchpad()
    {
        using var scene = new CharacterScene(Device.NoPortal);
        Assert.True(scene.Controls.OnScreenControls.ActiveSelf);

        scene.Host.Input.MoveMouse(s_openArea);
        scene.Host.Input.PressMouse(0);
        scene.Frames(1);
        // Button 0 stays held during the drag, and the yaw must be positive, so dragging right
        // turns the same way as the desktop mouse.
        Assert.True(Drag(scene, s_openArea, new Vector2(10f, 0f)) > 0f);
    }

    [Fact]
    public void SceneReload_KeepsTheControlsWorking()
    {
        using var scene = new CharacterScene(Device.WebDesktop);
        // Loading the scene again reruns its build callback, which assigns new objects to the
        // scene's properties. Reading scene.Touch afterwards therefore yields the rebuilt
        // component, and Instance must point to that one rather than to its predecessor.
        scene.World.Scenes.Load("Course");
        scene.Frames(2);

        scene.Host.Input.Press(Key.W);
        scene.Frames(3);

        Assert.True(scene.WalkSpeed > 1f);
        Assert.Same(scene.Touch, TouchControls_ManipulateCharacter.Instance);
    }

    /// <summary>
    /// The two walker classes share a short name and differ only by namespace, so the message has
    /// to give the full name of the one that is required.
    /// </summary>
    [Fact]
    public void Build_RefusesTheKitWalker_WithAClearMessage()
    {
        using var host = new HeadlessHost();
        InvalidOperationException? error = null;
        host.World.Scenes.Register(new SceneDefinition("Course", "Courses/Course", builder =>
        {
            var player = builder.CreateObject("Player");
            player.AddComponent<Cindervale.Platform.Movement.Mover>();
            player.AddComponent<Cindervale.Platform.Movement.AdvancedWalkerController>();
            var rig = builder.CreateObject("Rig");
            rig.AddComponent<Tarnveld.CameraController>();
            error = Assert.Throws<InvalidOperationException>(() => PlayerControlsBuilder.Build(builder, player, rig));
        }));
        host.World.Scenes.Load("Course");
        host.RunFrames(1);

        // The throw is asserted inside the build callback; a non-null error proves that the
        // callback ran at all.
        Assert.NotNull(error);
        Assert.Contains("Tarnveld.AdvancedWalkerController", error.Message);
    }

    /// <summary>Moves the mouse by <paramref name="step"/> for three frames from <paramref name="from"/>; returns the yaw change.</summary>
    private static float Drag(CharacterScene scene, Vector2 from, Vector2 step)
    {
        // One frame at the start point absorbs the pointer's jump there, so the sum covers only
        // the three steps that follow.
        scene.Host.Input.MoveMouse(from);
        scene.Frames(1);
        var yaw = 0f;
        for (var i = 1; i <= 3; i++)
        {
            scene.Host.Input.MoveMouse(from + step * i);
            yaw += scene.YawChange(1);
        }
        return yaw;
    }
}
