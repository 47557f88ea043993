namespace Cindervale.Platform.Injection;

/// <summary>One binding of a container: what it answers, how it makes its value and for whom.</summary>
internal sealed class Binding
{
    public Binding(Type[] contracts, Type concreteType, bool forInterfaces)
    {
        Contracts = contracts;
        ConcreteType = concreteType;
        ConcreteFixed = forInterfaces;
        ForInterfaces = forInterfaces;
    }

    public Type[] Contracts { get; }

    public Type ConcreteType { get; set; }

    /// <summary>Set when the chain named the concrete type (<c>To</c>, or <c>BindInterfacesTo</c>).</summary>
    public bool ConcreteFixed { get; set; }

    /// <summary>Made by <c>BindInterfacesTo</c>: the concrete class is given and the contracts are its interfaces.</summary>
    public bool ForInterfaces { get; }

    public object? Instance { get; set; }

    public bool HasInstance { get; set; }

    public BindingScope Scope { get; set; }

    /// <summary>The only class whose fields may receive this binding; null for every class.</summary>
    public Type? Target { get; set; }

    public bool IsSingle => Scope == BindingScope.Single || (Scope == BindingScope.Default && HasInstance);

    public bool AppliesTo(Type? requester) => Target is null || Target == requester;

    public string Describe() => ForInterfaces ? $"the interfaces of {TypeNames.Of(ConcreteType)}" : TypeNames.Of(Contracts[0]);
}
