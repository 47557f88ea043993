/*
 * Bind and BindInterfacesTo register a Binding at once, and the returned builder goes on changing
 * that same object, so the rest of the chain needs no second registration. Inject picks a binding
 * by field type and requesting class, Resolve and TryResolve by type alone, and both ways end in
 * ValueOf. ValueOf makes the object and hands it to Inject, so a graph of objects is built by
 * recursion between the two. InitializeAll also goes through ValueOf, so starting a singleton may
 * create it.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Cindervale.Platform.Injection;

/// <summary>
/// The injection container of one scene. Installers bind contracts; the container fills the [Inject]
/// fields of objects it makes and of objects handed to <see cref="Inject"/>, and starts the bound
/// <see cref="IInitializable"/> singletons once. Main thread only.
/// </summary>
public sealed class DiContainer
{
    /// <summary>
    /// DeclaredOnly makes each class report just its own fields, private ones included, which a
    /// derived type would not list; InjectFieldsOf therefore walks the base classes itself.
    /// </summary>
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Reflection over a type's fields is the same for every container, so it is read once per type.
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_injectFields = new();

    private readonly List<Binding> _bindings = new();
    /// <summary>
    /// Holds the same Binding objects as the list, keyed by exact contract; a class bound by its
    /// interfaces appears under each of them.
    /// </summary>
    private readonly Dictionary<Type, List<Binding>> _byContract = new();
    private readonly HashSet<Binding> _making = new();
    private bool _initialized;

    /// <summary>Starts a binding of <typeparamref name="TContract"/>; the chain is complete as it stands.</summary>
    public BindingBuilder<TContract> Bind<TContract>()
    {
        // The contract serves as its own class until To replaces it, so an interface is accepted
        // here and refused by ValueOf only if neither To nor FromInstance follows.
        var binding = new Binding(new[] { typeof(TContract) }, typeof(TContract), forInterfaces: false);
        Add(binding);
        return new BindingBuilder<TContract>(binding);
    }

    /// <summary>Binds <typeparamref name="TConcrete"/> under every interface it implements; with AsSingle they share one instance.</summary>
    public BindingBuilder<TConcrete> BindInterfacesTo<TConcrete>()
    {
        var type = typeof(TConcrete);
        var interfaces = type.GetInterfaces();
        if (interfaces.Length == 0)
        {
            throw new ArgumentException($"BindInterfacesTo<{TypeNames.Of(type)}>: the class implements no interface; use Bind<{TypeNames.Of(type)}>() instead.");
        }
        CheckConstructible(type);
        var binding = new Binding(interfaces, type, forInterfaces: true);
        Add(binding);
        return new BindingBuilder<TConcrete>(binding);
    }

    /// <summary>Fills the [Inject] fields of <paramref name="target"/>, its base classes' included, from the bindings present now.</summary>
    public void Inject(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var requester = target.GetType();
        foreach (var field in InjectFieldsOf(requester))
        {
            field.SetValue(target, ResolveFor(field, requester));
        }
    }

    public T Resolve<T>()
    {
        var binding = FindForResolve(typeof(T), out var failure);
        return binding is null ? throw new InjectionException(failure!) : (T)ValueOf(binding);
    }

    /// <summary>
    /// False means that no unrestricted binding exists; several bindings, or a failure while making
    /// the value, still throw.
    /// </summary>
    public bool TryResolve<T>(out T value)
    {
        var binding = FindForResolve(typeof(T), out _);
        value = binding is null ? default! : (T)ValueOf(binding);
        return binding is not null;
    }

    internal static void CheckConstructible(Type type)
    {
        if (type.IsInterface || type.IsAbstract)
        {
            throw new InvalidOperationException($"{TypeNames.Of(type)} is {(type.IsInterface ? "an interface" : "abstract")} and cannot be made; bind it To<a concrete class>() or FromInstance(...).");
        }
        // A struct can be created without a declared constructor, so it skips this check.
        // Non-public constructors count, matching what Construct may call.
        if (!type.IsValueType && type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is null)
        {
            throw new InvalidOperationException($"{TypeNames.Of(type)} has no parameterless constructor, so the container cannot make it; add one or bind FromInstance(...).");
        }
    }

    /// <summary>Makes each singleton bound as <see cref="IInitializable"/>, in binding order, and calls Initialize once; later calls do nothing.</summary>
    internal void InitializeAll()
    {
        if (_initialized)
        {
            return;
        }
        // Set before the loop, so an Initialize that leads back here does not start the list
        // again.
        _initialized = true;
        // Bindings made by an Initialize are not started: the scene's start-up list is fixed when it begins.
        var count = _bindings.Count;
        for (var i = 0; i < count; i++)
        {
            var binding = _bindings[i];
            // A class bound without AsSingle is passed over, since the Default scope counts as
            // single only with a given instance. Target plays no part here.
            if (binding.IsSingle && Array.IndexOf(binding.Contracts, typeof(IInitializable)) >= 0)
            {
                ((IInitializable)ValueOf(binding)).Initialize();
            }
        }
    }

    private void Add(Binding binding)
    {
        _bindings.Add(binding);
        foreach (var contract in binding.Contracts)
        {
            if (!_byContract.TryGetValue(contract, out var list))
            {
                list = new List<Binding>();
                _byContract.Add(contract, list);
            }
            list.Add(binding);
        }
    }

    /// <summary>
    /// The field type must equal the contract; a related type does not match. Restricted bindings
    /// get no priority: an unrestricted binding and one for the requester both apply, so the field
    /// is refused as ambiguous, while two bindings for different target classes can coexist.
    /// </summary>
    private object ResolveFor(FieldInfo field, Type requester)
    {
        var contract = field.FieldType;
        Binding? found = null;
        if (_byContract.TryGetValue(contract, out var candidates))
        {
            foreach (var candidate in candidates)
            {
                if (!candidate.AppliesTo(requester))
                {
                    continue;
                }
                if (found is not null)
                {
                    throw new InjectionException($"Cannot inject field '{field.Name}' of {TypeNames.Of(requester)}: several bindings of {TypeNames.Of(contract)} apply to {TypeNames.Of(requester)}; keep one.");
                }
                found = candidate;
            }
        }
        if (found is null)
        {
            throw new InjectionException($"Cannot inject field '{field.Name}' of {TypeNames.Of(requester)}: nothing binds {TypeNames.Of(contract)} for {TypeNames.Of(requester)}.");
        }
        return ValueOf(found);
    }

    /// <summary>
    /// There is no requester, so bindings with a Target are passed over. Absence comes back as null
    /// plus a message, which lets TryResolve answer false; ambiguity throws at once.
    /// </summary>
    private Binding? FindForResolve(Type contract, out string? failure)
    {
        failure = null;
        Binding? found = null;
        Binding? restricted = null;
        if (_byContract.TryGetValue(contract, out var candidates))
        {
            foreach (var candidate in candidates)
            {
                if (candidate.Target is not null)
                {
                    restricted = candidate;
                    continue;
                }
                if (found is not null)
                {
                    throw new InjectionException($"Cannot resolve {TypeNames.Of(contract)}: several bindings apply; keep one.");
                }
                found = candidate;
            }
        }
        if (found is null)
        {
            failure = restricted is null
                ? $"Cannot resolve {TypeNames.Of(contract)}: nothing binds it."
                : $"Cannot resolve {TypeNames.Of(contract)}: it is bound only for injection into {TypeNames.Of(restricted.Target!)}.";
        }
        return found;
    }

    private object ValueOf(Binding binding)
    {
        if (binding.HasInstance)
        {
            return binding.Instance!;
        }
        // Tested before the cycle guard, so a singleton whose fields are still being filled is
        // returned instead of being reported as a cycle.
        if (binding.IsSingle && binding.Instance is not null)
        {
            return binding.Instance;
        }
        // If transient A needs B and transient B needs A, making A adds A, then B, then asks for A
        // again; Add returns false and the cycle is reported instead of overflowing the stack.
        if (!_making.Add(binding))
        {
            throw new InjectionException($"Cannot make {TypeNames.Of(binding.ConcreteType)}: its injected fields need another new {TypeNames.Of(binding.ConcreteType)} (a cycle of bindings); make one of them AsSingle.");
        }
        try
        {
            CheckConstructible(binding.ConcreteType);
            var instance = Construct(binding.ConcreteType);
            // Kept before its fields are filled, so two singletons may refer to each other.
            if (binding.IsSingle)
            {
                binding.Instance = instance;
            }
            // Runs after the constructor, so a constructor cannot rely on injected fields.
            Inject(instance);
            return instance;
        }
        finally
        {
            // Also runs on failure; otherwise a later attempt would be mistaken for a cycle.
            _making.Remove(binding);
        }
    }

    private static object Construct(Type type)
    {
        try
        {
            return Activator.CreateInstance(type, nonPublic: true)!;
        }
        catch (TargetInvocationException exception) when (exception.InnerException is not null)
        {
            // The constructor's own exception is the one worth reading.
            ExceptionDispatchInfo.Capture(exception.InnerException).Throw();
            // Not reached, as Throw does not return, but the compiler needs this path to end.
            throw;
        }
    }

    private static FieldInfo[] InjectFieldsOf(Type type) => s_injectFields.GetOrAdd(type, static t =>
    {
        // Pushed from derived to base and read back in reverse: for C deriving from B deriving
        // from A, the fields of A come first, then B's, then C's.
        var chain = new Stack<Type>();
        for (var current = t; current is not null && current != typeof(object); current = current.BaseType)
        {
            chain.Push(current);
        }
        var fields = new List<FieldInfo>();
        foreach (var declaring in chain)
        {
            foreach (var field in declaring.GetFields(InstanceFields))
            {
                if (field.IsDefined(typeof(InjectAttribute), inherit: false))
                {
                    fields.Add(field);
                }
            }
        }
        return fields.ToArray();
    });
}
