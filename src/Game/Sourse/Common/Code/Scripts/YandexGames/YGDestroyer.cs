using System.Collections;
using Cindervale.Engine.Core;
using Cindervale.Platform.Portal;

namespace Tarnveld;

/// <summary>Removes (or switches off) its object, or itself, on the device kinds chosen in the scene.</summary>
public sealed class YGDestroyer : Component
{
    private YandexDevice destroyIf = YandexDevice.Mobile | YandexDevice.Tablet;
    private DestroyType destroyType = DestroyType.SceneObject;
    private bool justDisableSceneObject;

    [Flags]
    public enum YandexDevice
    {
        Desktop = 1,
        Mobile = 2,
        Tablet = 4,
        TV = 8,
    }

    public enum DestroyType
    {
        SceneObject = 0,
        Component = 1,
    }

    /// <summary>Set in the scene: the device kinds to act on.</summary>
    public YandexDevice DestroyIfDevice
    {
        get => destroyIf;
        set => destroyIf = value;
    }

    /// <summary>Set in the scene: the whole object, or this component only.</summary>
    public DestroyType Type
    {
        get => destroyType;
        set => destroyType = value;
    }

    /// <summary>Set in the scene: switch the object off instead of destroying it.</summary>
    public bool JustDisableSceneObject
    {
        get => justDisableSceneObject;
        set => justDisableSceneObject = value;
    }

    public void DestroyIf(bool isConditionalDevice)
    {
        if (!isConditionalDevice)
        {
            return;
        }
        switch (destroyType)
        {
            case DestroyType.SceneObject when justDisableSceneObject:
                GameObject.SetActive(false);
                break;
            case DestroyType.Component when justDisableSceneObject:
                Log.Error("not work");
                break;
            case DestroyType.SceneObject:
                World.Destroy(GameObject);
                break;
            case DestroyType.Component:
                World.Destroy(this);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(destroyType), destroyType, "destroyType must be SceneObject or Component.");
        }
    }

    protected override void Start() => StartRoutine(CheckDevice());

    private IEnumerator CheckDevice()
    {
        var portal = PortalSdk.For(World);
        if (!portal.SdkReady)
        {
            // Looked at once: after one frame the checks run whatever the portal says.
            yield return null;
        }
        var environment = portal.Environment;
        if (environment.IsDesktop)
        {
            DestroyIf(destroyIf.HasFlag(YandexDevice.Desktop));
        }
        if (environment.IsMobile)
        {
            DestroyIf(destroyIf.HasFlag(YandexDevice.Mobile));
        }
        if (environment.IsTablet)
        {
            DestroyIf(destroyIf.HasFlag(YandexDevice.Tablet));
        }
        if (environment.IsTv)
        {
            DestroyIf(destroyIf.HasFlag(YandexDevice.TV));
        }
    }
}
