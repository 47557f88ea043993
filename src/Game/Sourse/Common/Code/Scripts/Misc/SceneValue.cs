using Cindervale.Engine.Core;

namespace Tarnveld;

/// <summary>Reads a reference that the scene must have set, failing with a message that names the owner and the value.</summary>
internal static class SceneValue
{
    public static T Require<T>(T? value, Component owner, string name)
        where T : EngineObject =>
        EngineObject.IsAlive(value) ? value : throw new InvalidOperationException($"{owner.GetType().Name} on '{owner.Name}' has no {name}: set it in the scene (or its template).");
}
