using System.Reflection;

namespace Cindervale.Bench.Tests;

/// <summary>Every benchmark runs once, so one that no longer sets up or runs fails here instead of reporting NA later.</summary>
public sealed class BenchmarkDryRunTests
{
    private static readonly Assembly Benchmarks = typeof(Program).Assembly;

    public static TheoryData<string> Runs() => [.. DryRun.All(Benchmarks).Select(run => run.ToString())];

    [Theory]
    [MemberData(nameof(Runs))]
    public void TheBenchmark_RunsOnce(string name)
    {
        DryRun.All(Benchmarks).Single(run => run.ToString() == name).Run();
    }

    [Fact]
    public void TheBenchmarksAreFound()
    {
        Assert.Contains(DryRun.All(Benchmarks), run => run.ToString() == "RealCoursePhysicsBenchmark.EngineStep(Course=Level_01_brix)");
    }
}
