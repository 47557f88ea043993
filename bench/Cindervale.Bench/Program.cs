/*
 * Runs the death soak when the first argument names it, returning its exit code; otherwise passes
 * the arguments to BenchmarkDotNet.
 */
using BenchmarkDotNet.Running;
using Cindervale.Bench.Soak;

namespace Cindervale.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == SoakOptions.Command)
        {
            return new DeathSoak(SoakOptions.Parse(args)).Run();
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
