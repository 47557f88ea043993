using Cindervale.Engine.Core;

namespace Cindervale.Platform.Effects;

/// <summary>Shakes the main camera; with no <see cref="PositionShakeFeedback.Target"/> set it finds the camera as it starts.</summary>
public sealed class CameraShakeFeedback : PositionShakeFeedback
{
    protected override Transform? ResolveTarget() =>
        Target ?? (World.HasCurrent ? World.Current.RenderSettings.MainCamera?.Transform : null);
}
