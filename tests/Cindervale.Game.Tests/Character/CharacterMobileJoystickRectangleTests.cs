/*
 * Checks a touch joystick by sending simulated finger input to a TouchSurface and reading back
 * image positions and axis values. Each test wires the component through Joystick, runs one frame
 * before touching anything, and then uses Press to put a finger down and drag it. Input only takes
 * effect as frames run, so each assertion follows a call to Frames. Positions are compared in
 * screen space through Vector2Comparer, which allows a small rounding error.
 */
using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.UI;
using Tarnveld;

namespace Cindervale.Game.Tests.Character;

/// <summary>The floating joystick: drawn at the touch-down point, its handle clamped to 50 pixels, its value full strength when normalized.</summary>
public sealed class CharacterMobileJoystickRectangleTests
{
    private const int Finger = 1;
    /// <summary>
    /// Rest and touch-down points lie far apart, so a joystick that stayed at rest cannot pass for
    /// one that jumped to the finger.
    /// </summary>
    private static readonly Vector2 s_rest = new(200f, 200f);
    private static readonly Vector2 s_down = new(600f, 500f);

    /// <summary>
    /// An 80 px drag stops the handle at 50 px, and 50 / 50 gives 1 in both modes. A 2 px drag
    /// leaves the handle at 2 px: raw, the value is 2 / 50 = 0.04, while normalizing keeps only the
    /// direction and gives 1.
    /// </summary>
    [Theory]
    [InlineData(80f, true, 50f, 1f)]
    [InlineData(80f, false, 50f, 1f)]
    [InlineData(2f, true, 2f, 1f)]
    [InlineData(2f, false, 2f, 0.04f)]
    public void Drag_ClampsTheHandle_AndNormalizeGivesFullStrength(float offset, bool normalize, float handleDistance, float value)
    {
        using var surface = new TouchSurface();
        var (joystick, _, handle) = Joystick(surface);
        joystick.normalize = normalize;
        surface.Frames(1);

        Press(surface, s_down, s_down + new Vector2(offset, 0f));

        Assert.Equal(s_down + new Vector2(handleDistance, 0f), CharacterMobileJoystickRectangle.ScreenPosition(handle.GetComponent<RectTransform>()!), new Vector2Comparer());
        Assert.Equal(value, joystick.Horizontal, 5);
        Assert.Equal(0f, joystick.Vertical, 5);
    }

    [Fact]
    public void Drag_TurnsTheHandleTowardTheFinger_AndRelease_PutsEverythingBack()
    {
        using var surface = new TouchSurface();
        var (joystick, background, handle) = Joystick(surface);
        surface.Frames(1);
        Assert.False(background.Enabled);

        Press(surface, s_down, s_down + new Vector2(0f, 80f));
        Assert.True(background.Enabled && handle.Enabled);
        Assert.Equal(s_down, CharacterMobileJoystickRectangle.ScreenPosition(background.GetComponent<RectTransform>()!), new Vector2Comparer());
        // After an upward drag the handle's right axis reads (0, 1), a quarter turn from the (1,
        // 0) it has at rest.
        var right = handle.Transform.Right;
        Assert.Equal(0f, right.X, 4);
        Assert.Equal(1f, right.Y, 4);

        surface.Host.Input.TouchUp(Finger);
        surface.Frames(1);

        Assert.Equal(0f, joystick.Vertical);
        Assert.False(background.Enabled || handle.Enabled);
        Assert.Equal(s_rest, CharacterMobileJoystickRectangle.ScreenPosition(handle.GetComponent<RectTransform>()!), new Vector2Comparer());
        Assert.Equal(1f, handle.Transform.Right.X, 4);
    }

    private static (CharacterMobileJoystickRectangle Joystick, Image Background, Image Handle) Joystick(TouchSurface surface)
    {
        var background = surface.Rectangle("Background", surface.Area, s_rest, new Vector2(200f, 200f)).GetComponent<Image>()!;
        var handle = surface.Rectangle("Handle", surface.Area, s_rest, new Vector2(80f, 80f)).GetComponent<Image>()!;
        var joystick = surface.Area.AddComponent<CharacterMobileJoystickRectangle>();
        joystick.backgroundJoystickImage = background;
        joystick.handleJoystickImage = handle;
        return (joystick, background, handle);
    }

    private static void Press(TouchSurface surface, Vector2 down, Vector2 to)
    {
        // The frame between down and move lets the joystick centre itself on the down point, so
        // the move is measured from there.
        surface.Host.Input.TouchDown(Finger, down);
        surface.Frames(1);
        surface.Host.Input.TouchMove(Finger, to);
        surface.Frames(1);
    }

    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) < 1e-3f;

        /// <summary>
        /// Two vectors that are equal within the tolerance could hash differently by value, so a
        /// constant is what keeps the hash consistent with Equals.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }
}
