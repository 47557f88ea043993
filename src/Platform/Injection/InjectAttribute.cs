namespace Cindervale.Platform.Injection;

/// <summary>Marks a field (private or public) that <see cref="DiContainer"/> fills from its bindings.</summary>
[AttributeUsage(AttributeTargets.Field, Inherited = true, AllowMultiple = false)]
public sealed class InjectAttribute : Attribute
{
}
