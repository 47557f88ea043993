using System.Diagnostics.CodeAnalysis;
using Cindervale.Engine.Core;

namespace Cindervale.Platform.Effects;

/// <summary>Feedback targets may be destroyed while a feedback runs; such a target is skipped.</summary>
internal static class LiveTarget
{
    public static bool Is([NotNullWhen(true)] Transform? transform) => transform is not null && EngineObject.IsAlive(transform.GameObject);
}
