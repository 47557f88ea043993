using System.Diagnostics.CodeAnalysis;

namespace Cindervale.Engine.Core;

/// <summary>
/// Base of scene objects and components. A destroy request takes effect at the end of the frame;
/// from then on the object counts as missing and <see cref="IsAlive"/> is false.
/// </summary>
public abstract class EngineObject
{
    private string _name = "";

    public string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    /// <summary>True once a destroy has taken effect (end of the frame it was asked in).</summary>
    public bool IsDestroyed { get; internal set; }

    internal bool DestroyRequested { get; set; }

    /// <summary>False for null and for an object whose destroy has taken effect.</summary>
    public static bool IsAlive([NotNullWhen(true)] EngineObject? value) => value is not null && !value.IsDestroyed;

    public override string ToString() => Name;
}
