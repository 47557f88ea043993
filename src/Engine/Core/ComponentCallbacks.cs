/*
 * Reflects over a component type to find the callbacks it overrides, so that ComponentLifecycle
 * calls Start and fills its per-frame lists only where needed, and GameObject can count contact
 * listeners.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Cindervale.Engine.Core;

/// <summary>Which per-frame callbacks a component type overrides, worked out once per type.</summary>
internal sealed class ComponentCallbacks
{
    private static readonly ConcurrentDictionary<Type, ComponentCallbacks> Cache = new();

    private ComponentCallbacks(Type type)
    {
        HasStart = Overrides(type, "Start");
        HasUpdate = Overrides(type, "Update");
        HasFixedUpdate = Overrides(type, "FixedUpdate");
        HasLateUpdate = Overrides(type, "LateUpdate");
        Type[] collision = [typeof(Physics.Collision)];
        HasCollision = Overrides(type, "OnCollisionEnter", collision) || Overrides(type, "OnCollisionStay", collision) || Overrides(type, "OnCollisionExit", collision);
    }

    public bool HasStart { get; }

    public bool HasUpdate { get; }

    public bool HasFixedUpdate { get; }

    public bool HasLateUpdate { get; }

    /// <summary>Listens for contacts: physics records a solid pair only when one side has such a component.</summary>
    public bool HasCollision { get; }

    /// <summary>
    /// Threads racing on a new type may each build an instance, but GetOrAdd hands all of them the
    /// one it stored.
    /// </summary>
    public static ComponentCallbacks For(Type type) => Cache.GetOrAdd(type, static t => new ComponentCallbacks(t));

    private static bool Overrides(Type type, string name) => Overrides(type, name, Type.EmptyTypes);

    private static bool Overrides(Type type, string name, Type[] parameters)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, parameters);
        // The base definition must be Component's own virtual, which rules out a same-named method
        // that merely hides it. If A overrides Update and B derives from A without overriding, B
        // still counts, as the declaring type is A.
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    }
}
