namespace Cindervale.Engine.Core;

/// <summary>The lifecycle callbacks the engine calls on components.</summary>
internal enum CallbackKind
{
    Awake,
    OnEnable,
    Start,
    FixedUpdate,
    Update,
    LateUpdate,
    OnDisable,
    OnDestroy,
}
