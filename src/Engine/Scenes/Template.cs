using Cindervale.Engine.Core;

namespace Cindervale.Engine.Scenes;

/// <summary>A named builder of an object tree; every instantiation builds a fresh copy.</summary>
public sealed class Template
{
    public Template(string name, Action<GameObject> build)
    {
        Name = name;
        Build = build ?? throw new ArgumentNullException(nameof(build));
    }

    public string Name { get; }

    /// <summary>Fills the root object (already named after the template) with components and children.</summary>
    public Action<GameObject> Build { get; }

    public override string ToString() => Name;
}
