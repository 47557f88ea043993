/*
 * Checks how keys, buttons, the mouse and axes are read, using a backend that tests script by
 * hand. A test changes the backend and then calls Frame; only then do queries on the input state
 * see the change. Down and up edges and mouse movement come from comparing a frame with the one
 * before, so many tests need two frames. Smoothed axes also depend on the time passed to the
 * frame. xUnit creates the class anew for each test, so no held key carries over.
 */
using System.Numerics;
using Cindervale.Engine.Input;

namespace Cindervale.Engine.Tests.Input;

public sealed class InputStateTests
{
    private readonly ScriptedInputBackend _backend = new();
    private readonly InputState _input;

    public InputStateTests()
    {
        _input = new InputState(_backend);
    }

    /// <summary>
    /// With the default step of 0.1 seconds a smoothed key axis moves by 0.3 per frame, which is a
    /// rate of 3 per second.
    /// </summary>
    private void Frame(float unscaledDeltaTime = 0.1f) => _input.BeginFrame(unscaledDeltaTime);

    [Theory]
    [InlineData(false, false, false, false, false)]
    [InlineData(false, true, true, true, false)]
    [InlineData(true, true, true, false, false)]
    [InlineData(true, false, false, false, true)]
    public void KeyAndMouseButtonEdges_FollowTheLastTwoFrames(bool heldBefore, bool heldNow, bool held, bool down, bool up)
    {
        // The first frame sets the past and the second the present. Released then pressed gives
        // held and down; pressed twice gives held alone; pressed then released gives up alone.
        SetAll(heldBefore);
        Frame();
        SetAll(heldNow);
        Frame();

        Assert.Equal((held, down, up), (_input.GetKey(Key.F5), _input.GetKeyDown(Key.F5), _input.GetKeyUp(Key.F5)));
        // Space is scripted along with F5 for the sake of this named button.
        Assert.Equal((held, down, up), (_input.GetButton("Jump"), _input.GetButtonDown("Jump"), _input.GetButtonUp("Jump")));
        for (int button = 0; button < InputSnapshot.MouseButtonCount; button++)
        {
            Assert.Equal((held, down, up), (_input.GetMouseButton(button), _input.GetMouseButtonDown(button), _input.GetMouseButtonUp(button)));
        }

        // Also releases keys and buttons that were never pressed, as in the first row, so the
        // backend has to accept that.
        void SetAll(bool pressed)
        {
            foreach (Key key in new[] { Key.F5, Key.Space })
            {
                if (pressed)
                {
                    _backend.Press(key);
                }
                else
                {
                    _backend.Release(key);
                }
            }

            for (int button = 0; button < InputSnapshot.MouseButtonCount; button++)
            {
                if (pressed)
                {
                    _backend.PressMouse(button);
                }
                else
                {
                    _backend.ReleaseMouse(button);
                }
            }
        }
    }

    [Fact]
    public void KeyDown_LastsOneFrame_WhileTheKeyStaysHeld()
    {
        _backend.Press(Key.Escape);
        Frame();
        // Nothing changes between the two frames, so the key is still held but its down edge is
        // over.
        Frame();

        Assert.True(_input.GetKey(Key.Escape));
        Assert.False(_input.GetKeyDown(Key.Escape));
        Assert.False(_input.GetKey(Key.Enter));
    }

    [Fact]
    public void NoneKey_IsNeverHeld()
    {
        // The backend accepts None like a real key, so the input state has to keep it from
        // counting as held.
        _backend.Press(Key.None);
        Frame();

        Assert.False(_input.GetKey(Key.None));
        Assert.False(_input.GetKeyDown(Key.None));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void MouseButtonOutsideZeroToTwo_Throws(int button)
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => _input.GetMouseButton(button));
        Assert.Contains("0 (left)", error.Message);
    }

    [Fact]
    public void UndefinedKeyValue_Throws()
    {
        // A cast can turn any number into a Key, so the range has to be checked at run time.
        Assert.Throws<ArgumentOutOfRangeException>(() => _input.GetKey((Key)999));
    }

    [Fact]
    public void MouseDelta_IsZeroInTheFirstFrame_ThenTheMovementSinceTheLastFrame()
    {
        _backend.MoveMouse(new Vector2(400, 300));
        Frame();
        Assert.Equal(new Vector2(400, 300), _input.MousePosition);
        // There is no earlier position to compare with. Without this rule the first frame would
        // report a jump of (400, 300).
        Assert.Equal(Vector2.Zero, _input.MouseDelta);

        _backend.MoveMouse(new Vector2(410, 280));
        Frame();
        Assert.Equal(new Vector2(10, -20), _input.MouseDelta);
        // Mouse axes are the movement times 0.1: 10 gives 1 and -20 gives -2. GetAxis returns the
        // same numbers at once, so mouse axes are not smoothed.
        Assert.Equal(1f, _input.GetAxisRaw("Mouse X"), 5);
        Assert.Equal(-2f, _input.GetAxisRaw("Mouse Y"), 5);
        Assert.Equal(1f, _input.GetAxis("Mouse X"), 5);
        Assert.Equal(-2f, _input.GetAxis("Mouse Y"), 5);

        Frame();
        Assert.Equal(Vector2.Zero, _input.MouseDelta);
        Assert.Equal(0f, _input.GetAxisRaw("Mouse X"));
    }

    [Fact]
    public void MouseWheel_IsReportedInOneFrameOnly()
    {
        _backend.Scroll(1f);
        // Scrolling adds up until the next frame: 1 + 0.5 = 1.5. The frame after that starts from
        // zero again.
        _backend.Scroll(0.5f);
        Frame();
        Assert.Equal(1.5f, _input.MouseWheel);

        Frame();
        Assert.Equal(0f, _input.MouseWheel);
    }

    /// <summary>
    /// Keys for opposite directions cancel out, even across the two sets, as with W and DownArrow.
    /// Two keys for the same direction count once, so D with RightArrow gives 1 and not 2.
    /// </summary>
    [Theory]
    [InlineData(new Key[0], 0f, 0f)]
    [InlineData(new[] { Key.D }, 1f, 0f)]
    [InlineData(new[] { Key.RightArrow }, 1f, 0f)]
    [InlineData(new[] { Key.A }, -1f, 0f)]
    [InlineData(new[] { Key.LeftArrow }, -1f, 0f)]
    [InlineData(new[] { Key.A, Key.D }, 0f, 0f)]
    [InlineData(new[] { Key.D, Key.RightArrow }, 1f, 0f)]
    [InlineData(new[] { Key.W }, 0f, 1f)]
    [InlineData(new[] { Key.UpArrow }, 0f, 1f)]
    [InlineData(new[] { Key.S }, 0f, -1f)]
    [InlineData(new[] { Key.DownArrow }, 0f, -1f)]
    [InlineData(new[] { Key.W, Key.DownArrow }, 0f, 0f)]
    [InlineData(new[] { Key.A, Key.W }, -1f, 1f)]
    public void RawAxes_AreMinusOneZeroOrOne_FromTheKeysHeld(Key[] held, float horizontal, float vertical)
    {
        foreach (Key key in held)
        {
            _backend.Press(key);
        }

        Frame();

        Assert.Equal(horizontal, _input.GetAxisRaw("Horizontal"));
        Assert.Equal(vertical, _input.GetAxisRaw("Vertical"));
    }

    [Fact]
    public void SmoothedAxis_GlidesToTheTarget_ThenBackToZero()
    {
        _backend.Press(Key.D);
        float[] rising = Record("Horizontal", 5);
        _backend.Release(Key.D);
        float[] falling = Record("Horizontal", 4);

        // Each frame moves the value by 0.3 and stops at the target: 0.9 + 0.3 is held at 1, and
        // on the way back 0.1 - 0.3 is held at 0.
        Assert.Equal(new[] { 0.3f, 0.6f, 0.9f, 1f, 1f }, rising, FloatComparer);
        Assert.Equal(new[] { 0.7f, 0.4f, 0.1f, 0f }, falling, FloatComparer);
    }

    [Fact]
    public void SmoothedAxis_SnapsToZero_WhenTheKeysReverse()
    {
        _backend.Press(Key.W);
        Record("Vertical", 2);
        _backend.Release(Key.W);
        _backend.Press(Key.S);
        Frame();

        // Two frames of W bring the axis to 0.6. On reversal it first drops to 0 and then moves
        // one step to -0.3; without the snap it would stand at 0.6 - 0.3 = 0.3.
        Assert.Equal(-0.3f, _input.GetAxis("Vertical"), 4);
    }

    [Fact]
    public void SmoothedAxis_StandsStill_WhenNoRealTimePasses()
    {
        _backend.Press(Key.D);
        // A step of zero seconds moves the smoothed value by nothing, while the raw value looks at
        // the keys alone.
        Frame(0f);

        Assert.Equal(0f, _input.GetAxis("Horizontal"));
        Assert.Equal(1f, _input.GetAxisRaw("Horizontal"));
    }

    /// <summary>
    /// Names must match exactly, so a trailing space or a different case is refused. The wheel is
    /// no axis either; it is read through MouseWheel.
    /// </summary>
    [Theory]
    [InlineData("Horizontal ")]
    [InlineData("horizontal")]
    [InlineData("Mouse ScrollWheel")]
    [InlineData("")]
    public void UnknownAxis_ThrowsNamingItAndTheKnownAxes(string name)
    {
        var raw = Assert.Throws<ArgumentException>(() => _input.GetAxisRaw(name));
        var smoothed = Assert.Throws<ArgumentException>(() => _input.GetAxis(name));

        foreach (var error in new[] { raw, smoothed })
        {
            // The quotes around the name make a stray trailing space visible in the message.
            Assert.Contains($"\"{name}\"", error.Message);
            Assert.Contains("\"Mouse X\"", error.Message);
            Assert.Contains("\"Vertical\"", error.Message);
        }
    }

    /// <summary>
    /// Axes and buttons have separate sets of names: "Horizontal" is a valid axis but no button.
    /// </summary>
    [Theory]
    [InlineData("jump")]
    [InlineData("Fire1")]
    [InlineData("Horizontal")]
    public void UnknownButton_ThrowsNamingItAndTheKnownButtons(string name)
    {
        var error = Assert.Throws<ArgumentException>(() => _input.GetButtonDown(name));

        Assert.Contains($"\"{name}\"", error.Message);
        Assert.Contains("\"Jump\"", error.Message);
    }

    [Fact]
    public void CursorSettings_StartUnlockedAndVisible()
    {
        Assert.Equal(CursorLockMode.None, _input.CursorLock);
        Assert.True(_input.CursorVisible);
    }

    /// <summary>
    /// Runs the frames itself and keeps the axis value after each one. A second call goes on from
    /// where the first stopped, which is how the falling values follow the rising ones.
    /// </summary>
    private float[] Record(string axis, int frames)
    {
        var values = new float[frames];
        for (int i = 0; i < frames; i++)
        {
            Frame();
            values[i] = _input.GetAxis(axis);
        }

        return values;
    }

    /// <summary>
    /// Repeated steps of 0.3 gather rounding errors, so values closer than 0.0001 count as equal.
    /// The hash is the same for every value because equal values must share a hash, and a tolerance
    /// leaves no finer choice.
    /// </summary>
    private static readonly IEqualityComparer<float> FloatComparer =
        EqualityComparer<float>.Create((a, b) => MathF.Abs(a - b) < 1e-4f, v => 0);
}
