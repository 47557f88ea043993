namespace Cindervale.Platform.Injection;

/// <summary>
/// Completes a binding started by <see cref="DiContainer.Bind{TContract}"/> or <see cref="DiContainer.BindInterfacesTo{TConcrete}"/>.
/// Every call is optional and calls may come in any order. Defaults: the contract itself as concrete class,
/// a new instance per injection for a made class, one shared instance for <see cref="FromInstance"/>.
/// </summary>
public sealed class BindingBuilder<TContract>
{
    private readonly Binding _binding;

    internal BindingBuilder(Binding binding)
    {
        _binding = binding;
    }

    /// <summary>The container makes <typeparamref name="TConcrete"/> (parameterless constructor, then its [Inject] fields).</summary>
    public BindingBuilder<TContract> To<TConcrete>()
        where TConcrete : TContract
    {
        var type = typeof(TConcrete);
        if (_binding.ConcreteFixed)
        {
            throw new InvalidOperationException($"The binding of {_binding.Describe()} already names its class {TypeNames.Of(_binding.ConcreteType)}; call To only once, and not after BindInterfacesTo.");
        }
        if (_binding.HasInstance)
        {
            throw new InvalidOperationException($"The binding of {_binding.Describe()} is bound FromInstance; drop To<{TypeNames.Of(type)}>() or FromInstance.");
        }
        DiContainer.CheckConstructible(type);
        _binding.ConcreteType = type;
        _binding.ConcreteFixed = true;
        return this;
    }

    /// <summary>Answers with <paramref name="instance"/>; its fields are not injected by the container.</summary>
    public BindingBuilder<TContract> FromInstance(TContract instance)
    {
        if (instance is null)
        {
            throw new ArgumentNullException(nameof(instance), $"FromInstance of {_binding.Describe()} was given null; set the value in the scene or bind a class with To.");
        }
        if (_binding.HasInstance)
        {
            throw new InvalidOperationException($"The binding of {_binding.Describe()} already has an instance; call FromInstance only once.");
        }
        if (_binding.ConcreteFixed && !_binding.ForInterfaces)
        {
            throw new InvalidOperationException($"The binding of {_binding.Describe()} is bound To<{TypeNames.Of(_binding.ConcreteType)}>(); drop To or FromInstance.");
        }
        if (_binding.Scope == BindingScope.Transient)
        {
            throw new InvalidOperationException($"The binding of {_binding.Describe()} is AsTransient, which cannot hand out one given instance; drop AsTransient.");
        }
        _binding.Instance = instance;
        _binding.HasInstance = true;
        return this;
    }

    /// <summary>One instance for every injection: the given one, or one made on first request.</summary>
    public BindingBuilder<TContract> AsSingle()
    {
        if (_binding.Scope == BindingScope.Transient)
        {
            throw new InvalidOperationException($"The binding of {_binding.Describe()} is already AsTransient; choose AsSingle or AsTransient.");
        }
        _binding.Scope = BindingScope.Single;
        return this;
    }

    /// <summary>A new instance for every injection.</summary>
    public BindingBuilder<TContract> AsTransient()
    {
        if (_binding.Scope == BindingScope.Single)
        {
            throw new InvalidOperationException($"The binding of {_binding.Describe()} is already AsSingle; choose AsSingle or AsTransient.");
        }
        if (_binding.HasInstance)
        {
            throw new InvalidOperationException($"The binding of {_binding.Describe()} is FromInstance, which hands out one instance; drop AsTransient.");
        }
        _binding.Scope = BindingScope.Transient;
        return this;
    }

    /// <summary>Only fields of objects of exactly class <typeparamref name="TTarget"/> receive this binding.</summary>
    public BindingBuilder<TContract> WhenInjectedInto<TTarget>()
    {
        if (_binding.Target is not null && _binding.Target != typeof(TTarget))
        {
            throw new InvalidOperationException($"The binding of {_binding.Describe()} is already only for {TypeNames.Of(_binding.Target)}; one binding serves one target class.");
        }
        _binding.Target = typeof(TTarget);
        return this;
    }
}
