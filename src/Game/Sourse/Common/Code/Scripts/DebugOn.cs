using Cindervale.Engine.Core;

namespace Tarnveld;

/// <summary>Its presence in a scene switches on extra trace lines; traced code checks that <see cref="Instance"/> is alive.</summary>
public sealed class DebugOn : Component
{
    private static readonly WorldLocal<DebugOn> s_instance = new();

    /// <summary>The most recently created one; never cleared, so it counts as missing once its object is destroyed.</summary>
    public static DebugOn? Instance => s_instance.Value;

    protected override void Awake() => s_instance.Value = this;
}
