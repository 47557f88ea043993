using Cindervale.Engine.Core;

namespace Tarnveld;

/// <summary>Its presence in a scene switches on extra trace lines; traced code checks that <see cref="Instance"/> is alive.</summary>
public sealed class DebugOn : Component
{
    /// <summary>The most recently created one; never cleared, so it counts as missing once its object is destroyed.</summary>
    public static DebugOn? Instance { get; private set; }

    protected override void Awake() => Instance = this;
}
