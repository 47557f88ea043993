/*
 * Checks how fingers scripted on a backend turn into the touch list of each frame, and how the
 * left mouse button can act as a finger. A test scripts the fingers, calls Frame and reads the
 * list. Phases and deltas come from comparing a finger with its state in the frame before. A
 * finger that is lifted or cancelled stays in the list for one closing frame and is gone in the
 * next, so the number and order of Frame calls matter.
 */
using System.Numerics;
using Cindervale.Engine.Input;

namespace Cindervale.Engine.Tests.Input;

public sealed class TouchTests
{
    private readonly ScriptedInputBackend _backend = new();
    private readonly InputState _input;

    public TouchTests()
    {
        _input = new InputState(_backend);
    }

    /// <summary>
    /// The step length is fixed because no expected value in these tests depends on it.
    /// </summary>
    private void Frame() => _input.BeginFrame(1f / 60f);

    [Fact]
    public void Finger_GoesThroughBeganMovedStationaryEnded_ThenDisappears()
    {
        _backend.TouchDown(7, new Vector2(100, 50));
        Frame();
        AssertOnlyTouch(new Touch(7, new Vector2(100, 50), Vector2.Zero, TouchPhase.Began));

        _backend.TouchMove(7, new Vector2(130, 40));
        Frame();
        // The delta is the new position less the old one: (130 - 100, 40 - 50) = (30, -10).
        AssertOnlyTouch(new Touch(7, new Vector2(130, 40), new Vector2(30, -10), TouchPhase.Moved));

        // Nothing was scripted since the last frame: the finger is still down, so it stays listed
        // with a zero delta.
        Frame();
        AssertOnlyTouch(new Touch(7, new Vector2(130, 40), Vector2.Zero, TouchPhase.Stationary));

        _backend.TouchUp(7);
        Frame();
        // The closing entry repeats the last known position, as a lifted finger has no new one.
        AssertOnlyTouch(new Touch(7, new Vector2(130, 40), Vector2.Zero, TouchPhase.Ended));

        Frame();
        Assert.Equal(0, _input.TouchCount);
    }

    [Fact]
    public void SeveralFingers_KeepTheirIds_AndEndedOnesComeAfterTheFingersStillDown()
    {
        _backend.TouchDown(3, new Vector2(10, 10));
        _backend.TouchDown(5, new Vector2(20, 20));
        _backend.TouchDown(9, new Vector2(30, 30));
        Frame();

        _backend.TouchUp(5);
        _backend.TouchMove(9, new Vector2(35, 30));
        Frame();

        Assert.Equal(3, _input.TouchCount);
        // A list index is not tied to a finger: 9 moves up from index 2 to 1, and 5, which was at
        // index 1, goes to the end. Code that follows a finger has to go by its id.
        Assert.Equal((3, TouchPhase.Stationary), (_input.GetTouch(0).FingerId, _input.GetTouch(0).Phase));
        Assert.Equal((9, TouchPhase.Moved), (_input.GetTouch(1).FingerId, _input.GetTouch(1).Phase));
        Assert.Equal((5, TouchPhase.Ended), (_input.GetTouch(2).FingerId, _input.GetTouch(2).Phase));
    }

    [Fact]
    public void MouseIsNoTouch_WhileEmulationIsOff()
    {
        // TouchEmulation is left untouched, so this also shows that it starts switched off.
        _backend.PressMouse(0);
        Frame();

        Assert.Equal(0, _input.TouchCount);
    }

    [Fact]
    public void WithEmulation_TheLeftButtonIsFingerZeroAtTheMouse()
    {
        _input.TouchEmulation = true;
        _backend.MoveMouse(new Vector2(200, 100));
        // Button 1 is not the left one and must give no touch even with emulation on. It stays
        // pressed below and must not add a second finger there either.
        _backend.PressMouse(1);
        Frame();
        Assert.Equal(0, _input.TouchCount);

        _backend.PressMouse(0);
        Frame();
        AssertOnlyTouch(new Touch(0, new Vector2(200, 100), Vector2.Zero, TouchPhase.Began));

        _backend.MoveMouse(new Vector2(190, 100));
        Frame();
        AssertOnlyTouch(new Touch(0, new Vector2(190, 100), new Vector2(-10, 0), TouchPhase.Moved));

        _backend.ReleaseMouse(0);
        Frame();
        AssertOnlyTouch(new Touch(0, new Vector2(190, 100), Vector2.Zero, TouchPhase.Ended));
    }

    [Fact]
    public void SwitchingEmulationOffMidPress_CancelsFingerZero()
    {
        _input.TouchEmulation = true;
        _backend.PressMouse(0);
        Frame();

        // The button is still held, so the finger was not lifted. Canceled lets callers tell this
        // from a normal end.
        _input.TouchEmulation = false;
        Frame();

        Assert.Equal(TouchPhase.Canceled, _input.GetTouch(0).Phase);
        Frame();
        Assert.Equal(0, _input.TouchCount);
    }

    [Fact]
    public void RealFingerZero_WinsOverTheEmulatedOne()
    {
        _input.TouchEmulation = true;
        // Both would be finger 0. Their positions differ, so the expected (5, 5) shows that the
        // real one was taken.
        _backend.TouchDown(0, new Vector2(5, 5));
        _backend.MoveMouse(new Vector2(300, 300));
        _backend.PressMouse(0);
        Frame();

        AssertOnlyTouch(new Touch(0, new Vector2(5, 5), Vector2.Zero, TouchPhase.Began));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void GetTouch_OutsideTheList_Throws(int index)
    {
        // One finger is down, so index 0 alone is valid. The finger's id is 1, so a lookup by id
        // instead of index would wrongly accept GetTouch(1).
        _backend.TouchDown(1, Vector2.Zero);
        Frame();

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => _input.GetTouch(index));
        Assert.Contains("1 touches", error.Message);
    }

    /// <summary>
    /// Tests the scripted backend itself: a slip in a test's script fails at the faulty call
    /// instead of producing an odd touch list later.
    /// </summary>
    [Fact]
    public void ScriptedBackend_RefusesFingersThatAreNotDownOrAlreadyDown()
    {
        _backend.TouchDown(2, Vector2.Zero);

        Assert.Contains("already down", Assert.Throws<InvalidOperationException>(() => _backend.TouchDown(2, Vector2.One)).Message);
        Assert.Contains("not down", Assert.Throws<InvalidOperationException>(() => _backend.TouchMove(4, Vector2.One)).Message);
        Assert.Contains("not down", Assert.Throws<InvalidOperationException>(() => _backend.TouchUp(4)).Message);
    }

    [Fact]
    public void FingersBeyondTheLimit_AreRefused()
    {
        // Takes ids from 0 up to one below the limit. Id 99 is not among them, so it is refused
        // for the count and not as a finger already down.
        for (int id = 0; id < InputSnapshot.MaxTouches; id++)
        {
            _backend.TouchDown(id, Vector2.Zero);
        }

        Assert.Throws<InvalidOperationException>(() => _backend.TouchDown(99, Vector2.Zero));
        Frame();
        // The refused finger leaves those already down in place.
        Assert.Equal(InputSnapshot.MaxTouches, _input.TouchCount);
    }

    /// <summary>
    /// Checks the count first, so an empty or longer list fails with a clear number before GetTouch
    /// is called. Touches are compared by value, so id, position, delta and phase must all match.
    /// </summary>
    private void AssertOnlyTouch(Touch expected)
    {
        Assert.Equal(1, _input.TouchCount);
        Assert.Equal(expected, _input.GetTouch(0));
    }
}
