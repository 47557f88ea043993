using Cindervale.Engine.Core;
using Tarnveld;

namespace Cindervale.Game.Tests.Support;

/// <summary>Subscribes to the progress reset when enabled, like the game's own handlers, and runs a check in its turn.</summary>
public sealed class ResetProbe : Component
{
    public ReseterCheckpointProgress? Reseter { get; set; }

    public Action? OnReset { get; set; }

    protected override void OnEnable() => Reseter!.OnResetProgress += Run;

    protected override void OnDisable() => Reseter!.OnResetProgress -= Run;

    private void Run() => OnReset?.Invoke();
}
