using System.Reflection;
using BenchmarkDotNet.Attributes;

namespace Cindervale.Bench.Tests;

/// <summary>
/// One benchmark method with one set of its parameters, run once the way BenchmarkDotNet would run it: the global
/// set-up meant for it, an iteration set-up, the method, the clean-ups. No timing: it only has to work.
/// </summary>
public sealed class DryRun
{
    private readonly Type _type;
    private readonly MethodInfo _method;
    private readonly IReadOnlyList<(PropertyInfo Property, object? Value)> _parameters;

    private DryRun(Type type, MethodInfo method, IReadOnlyList<(PropertyInfo, object?)> parameters)
    {
        _type = type;
        _method = method;
        _parameters = parameters;
    }

    /// <summary>Every benchmark method of <paramref name="assembly"/> with every combination of its class's parameters.</summary>
    public static IEnumerable<DryRun> All(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes().Where(t => t is { IsClass: true, IsAbstract: false }).OrderBy(t => t.FullName))
        {
            var combinations = Combinations(ParameterValues(type));
            foreach (var method in type.GetMethods().Where(m => m.GetCustomAttribute<BenchmarkAttribute>() is not null))
            {
                foreach (var parameters in combinations)
                {
                    yield return new DryRun(type, method, parameters);
                }
            }
        }
    }

    public override string ToString() =>
        $"{_type.Name}.{_method.Name}" + (_parameters.Count == 0 ? string.Empty : $"({string.Join(", ", _parameters.Select(p => $"{p.Property.Name}={p.Value}"))})");

    public void Run()
    {
        var benchmark = Activator.CreateInstance(_type)
            ?? throw new InvalidOperationException($"{_type.Name} could not be made: a benchmark class needs a public constructor without arguments.");
        foreach (var (property, value) in _parameters)
        {
            property.SetValue(benchmark, value);
        }

        Call<GlobalSetupAttribute>(benchmark);
        try
        {
            Call<IterationSetupAttribute>(benchmark);
            _method.Invoke(benchmark, null);
            Call<IterationCleanupAttribute>(benchmark);
        }
        finally
        {
            Call<GlobalCleanupAttribute>(benchmark);
        }
    }

    // The set-up or clean-up of this kind meant for this method: the one that names it, else the one that names none.
    private void Call<TAttribute>(object benchmark)
        where TAttribute : TargetedAttribute
    {
        var candidates = _type.GetMethods().Select(m => (Method: m, Attribute: m.GetCustomAttribute<TAttribute>())).Where(c => c.Attribute is not null).ToList();
        var chosen = candidates.FirstOrDefault(c => Targets(c.Attribute!).Contains(_method.Name)).Method
            ?? candidates.FirstOrDefault(c => Targets(c.Attribute!).Length == 0).Method;
        chosen?.Invoke(benchmark, null);
    }

    private static string[] Targets(TargetedAttribute attribute) => attribute.Targets ?? [];

    private static List<(PropertyInfo, object?)[]> ParameterValues(Type type) =>
        [.. type.GetProperties()
            .Select(p => (Property: p, Attribute: p.GetCustomAttribute<ParamsAttribute>()))
            .Where(p => p.Attribute is not null)
            .Select(p => p.Attribute!.Values.Select(v => (p.Property, v)).ToArray())];

    private static List<IReadOnlyList<(PropertyInfo, object?)>> Combinations(List<(PropertyInfo, object?)[]> values)
    {
        List<IReadOnlyList<(PropertyInfo, object?)>> combinations = [[]];
        foreach (var choices in values)
        {
            combinations = [.. combinations.SelectMany(done => choices.Select(choice => (IReadOnlyList<(PropertyInfo, object?)>)[.. done, choice]))];
        }

        return combinations;
    }
}
