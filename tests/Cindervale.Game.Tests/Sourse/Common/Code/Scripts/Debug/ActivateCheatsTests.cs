/*
 * Checks a key chord that switches a cheat object on and off, using the simulated input of a
 * headless host. Cheats attaches the component with its keys, while Press and Release change the
 * input and then run one frame so that the component sees it. The flip comes when a fully held
 * chord is let go, not when it is pressed.
 */
using Cindervale.Engine.Core;
using Cindervale.Engine.Input;
using Tarnveld;

namespace Cindervale.Game.Tests.Sourse.Common.Code.Scripts.Debug;

public sealed class ActivateCheatsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly GameObject _cheat;

    public ActivateCheatsTests()
    {
        _cheat = _host.World.CreateObject("cheat");
        // Starts switched off, so the first flip shows up as true.
        _cheat.SetActive(false);
    }

    public void Dispose() => _host.Dispose();

    private ActivateCheats Cheats(params Key[] keys)
    {
        var cheats = _host.World.CreateObject("cheats").AddComponent<ActivateCheats>();
        cheats.CheatSceneObject = _cheat;
        cheats.Keys.AddRange(keys);
        // Lets the component start before the first key event arrives.
        _host.RunFrames(1);
        return cheats;
    }

    /// <summary>
    /// The keys in one call go down within the same frame; separate calls spread them over several
    /// frames.
    /// </summary>
    private void Press(params Key[] keys)
    {
        foreach (var key in keys)
        {
            _host.Input.Press(key);
        }
        _host.RunFrames(1);
    }

    private void Release(params Key[] keys)
    {
        foreach (var key in keys)
        {
            _host.Input.Release(key);
        }
        _host.RunFrames(1);
    }

    [Fact]
    public void HeldChordReleased_FlipsOnce_AndTheNextChordFlipsBack()
    {
        var cheats = Cheats(Key.LeftControl, Key.F1);

        Press(Key.LeftControl);
        Press(Key.F1);
        // Holding the full chord for many frames must not flip anything.
        _host.RunFrames(30);
        Assert.False(_cheat.ActiveSelf);
        Release(Key.F1, Key.LeftControl);
        Assert.True(_cheat.ActiveSelf);
        Assert.True(cheats.IsActive);
        _host.RunFrames(10);
        Assert.True(_cheat.ActiveSelf);

        Press(Key.F1, Key.LeftControl);
        _host.RunFrames(5);
        // Letting go of one key is enough to flip; releasing the remaining key afterwards must not
        // flip a second time.
        Release(Key.LeftControl);
        Assert.False(_cheat.ActiveSelf);
        Release(Key.F1);
        Assert.False(_cheat.ActiveSelf);
        Assert.False(cheats.IsActive);
    }

    [Fact]
    public void ReleasingOneKey_FlipsOnce_AndPressingItAgainRearmsTheChord()
    {
        Cheats(Key.LeftControl, Key.F1);
        Press(Key.LeftControl, Key.F1);

        Release(Key.F1);
        Assert.True(_cheat.ActiveSelf);
        _host.RunFrames(5);
        Assert.True(_cheat.ActiveSelf);

        // LeftControl is still held, so F1 alone completes the chord again.
        Press(Key.F1);
        Release(Key.F1);
        Assert.False(_cheat.ActiveSelf);
    }

    [Fact]
    public void EmptyChord_NeverFlips()
    {
        // With no keys, "all keys are held" is trivially true, so an empty chord needs a check of
        // its own.
        Cheats();

        Press(Key.A);
        Release(Key.A);
        _host.RunFrames(5);

        Assert.False(_cheat.ActiveSelf);
    }

    [Fact]
    public void KeysOutsideTheChord_AreIgnored()
    {
        var cheats = Cheats(Key.F1);

        Press(Key.F2);
        Release(Key.F2);

        Assert.False(_cheat.ActiveSelf);
        Assert.Empty(cheats.ActiveKeys);
    }

    [Fact]
    public void Flip_FollowsTheFlagWhateverTheObjectShowedBefore()
    {
        var cheats = Cheats(Key.F1);
        // Puts flag and object out of step: the flag is on while the object is off. The flip turns
        // the flag off and copies it to the object, which therefore stays off; inverting the
        // object instead would have switched it on.
        cheats.IsActive = true;

        Press(Key.F1);
        Release(Key.F1);

        Assert.False(cheats.IsActive);
        Assert.False(_cheat.ActiveSelf);
    }
}
