/*
 * Exercises the isLocked flag of MouseCursorLock through direct calls, key lists and game start.
 * Tests that call SetCursorLocked read the flag at once, while those for keys and game start need
 * frames to run. The device comes from DeviceHost.Create, so the portal set-up decides whether a
 * lock request is honoured.
 */
using Cindervale.Engine.Core;
using Cindervale.Engine.Diagnostics;
using Cindervale.Engine.Input;
using Tarnveld;

namespace Cindervale.Game.Tests.Character;

/// <summary>The cursor-lock flag: mobile devices never lock, the key lists act only once armed.</summary>
public sealed class MouseCursorLockTests
{
    /// <summary>
    /// The values after the device are the flag before, the request and the flag after. On mobile a
    /// lock request is ignored rather than turned into an unlock: false stays false and true stays
    /// true. An unlock request clears the flag on mobile as well.
    /// </summary>
    [Theory]
    [InlineData(Device.WebDesktop, false, true, true)]
    [InlineData(Device.WebMobile, false, true, false)]
    [InlineData(Device.WebMobile, true, true, true)]
    [InlineData(Device.WebMobile, true, false, false)]
    [InlineData(Device.NoPortal, true, false, false)]
    public void SetCursorLocked_LocksExceptOnMobile_AndAlwaysUnlocks(Device device, bool before, bool isLock, bool after)
    {
        using var host = DeviceHost.Create(device);
        var cursorLock = host.World.CreateObject("Lock").AddComponent<MouseCursorLock>();
        cursorLock.isLocked = before;

        cursorLock.SetCursorLocked(isLock, isVisible: true);

        Assert.Equal(after, cursorLock.isLocked);
    }

    [Fact]
    public void SetCursorLocked_TracesOnlyWhileDebugOnExists()
    {
        using var host = DeviceHost.Create(Device.WebDesktop);
        var cursorLock = host.World.CreateObject("Lock").AddComponent<MouseCursorLock>();
        cursorLock.SetCursorLocked(false, false);
        Assert.DoesNotContain(host.LogCapture.Entries, e => e.Message.StartsWith("MouseCursorLock", StringComparison.Ordinal));

        host.World.CreateObject("Debug").AddComponent<DebugOn>();
        cursorLock.SetCursorLocked(true, false);

        Assert.True(host.LogCapture.Contains(LogLevel.Info, "MouseCursorLock : SetCursorLocked : isLock = True"));
    }

    [Fact]
    public void Keys_ActOnlyWhenArmed_AndAKeyInBothListsEndsLocked()
    {
        using var host = DeviceHost.Create(Device.WebDesktop);
        var cursorLock = host.World.CreateObject("Lock").AddComponent<MouseCursorLock>();
        // With the lock at game start switched off, the keys are the only thing that can change
        // the flag once frames run.
        cursorLock.lockCursorAtGameStart = false;
        cursorLock.unlockKeyCodes.Add(Key.Escape);
        cursorLock.unlockKeyCodes.Add(Key.Tab);
        cursorLock.lockKeyCodes.Add(Key.Tab);
        cursorLock.isLocked = true;

        Tap(host, Key.Escape);
        Assert.True(cursorLock.isLocked);

        cursorLock.isActive = true;
        Tap(host, Key.Escape);
        Assert.False(cursorLock.isLocked);

        // Escape has just unlocked the cursor, so ending locked shows that the lock list has the
        // last word for a key in both lists.
        Tap(host, Key.Tab);
        Assert.True(cursorLock.isLocked);
    }

    [Fact]
    public void GameStart_LocksWithoutBeingArmed()
    {
        using var host = DeviceHost.Create(Device.WebDesktop);
        var cursorLock = host.World.CreateObject("Lock").AddComponent<MouseCursorLock>();

        host.RunFrames(1);

        Assert.True(cursorLock.isLocked);
        // The flag and the engine's cursor mode are separate: the flag is set here while the
        // engine still reports no lock.
        Assert.Equal(CursorLockMode.None, host.World.Input.CursorLock);
    }

    private static void Tap(HeadlessHost host, Key key)
    {
        host.Input.Press(key);
        // Press and release each get a frame, so a following tap counts as a new press.
        host.RunFrames(1);
        host.Input.Release(key);
        host.RunFrames(1);
    }
}
