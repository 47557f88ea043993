namespace Cindervale.Desktop.Tests.Hosting;

/// <summary>
/// Tests that read the whole process's memory: they run alone, after the others, since any test allocating beside
/// them would move their figures.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessMemoryCollection
{
    public const string Name = "process memory";
}
