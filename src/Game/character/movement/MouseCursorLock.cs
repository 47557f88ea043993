using Cindervale.Engine.Core;
using Cindervale.Engine.Input;
using Cindervale.Platform.Portal;

namespace Tarnveld;

/// <summary>
/// Keeps whether the cursor should be locked, switched by key lists once <see cref="isActive"/> is set. It only keeps
/// the flag: the web camera input sets the engine's cursor lock itself.
/// </summary>
public sealed class MouseCursorLock : Component
{
    public bool lockCursorAtGameStart = true;

    public List<Key> unlockKeyCodes = new();

    public List<Key> lockKeyCodes = new();

    /// <summary>Whether the key lists act; the settings menu arms it once at scene start.</summary>
    public bool isActive;

    public bool isLocked;

    /// <param name="isVisible">Has no effect; the lock alone decides.</param>
    public void SetCursorLocked(bool isLock, bool isVisible)
    {
        if (IsAlive(DebugOn.Instance))
        {
            Log.Info("MouseCursorLock : SetCursorLocked : isLock = " + (isLock ? "True" : "False"));
        }
        if (!isLock)
        {
            isLocked = false;
        }
        else if (!PortalSdk.For(World).Environment.IsMobile)
        {
            isLocked = true;
        }
    }

    protected override void Start()
    {
        if (lockCursorAtGameStart)
        {
            SetCursorLocked(true, false);
        }
    }

    protected override void Update()
    {
        PressKeys(unlockKeyCodes, false);
        PressKeys(lockKeyCodes, true);
    }

    private void PressKeys(List<Key> keys, bool isLock)
    {
        for (var i = 0; i < keys.Count; i++)
        {
            if (Input.GetKeyDown(keys[i]) && isActive)
            {
                SetCursorLocked(isLock, false);
            }
        }
    }
}
