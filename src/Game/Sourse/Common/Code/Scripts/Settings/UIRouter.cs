using Cindervale.Engine.Core;

namespace Tarnveld;

/// <summary>A placeholder that must not be put in a scene: creating it fails.</summary>
public sealed class UIRouter : Component
{
    protected override void Awake() =>
        throw new NotImplementedException($"UIRouter on '{Name}' has no behaviour: remove it from the scene; the composition root starts the screen routers.");
}
