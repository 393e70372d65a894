using System.Runtime.CompilerServices;
using BenchmarkDotNet.Running;

namespace Bench;

public static class Program
{
    /// <summary>Makes this program the hello-world of the start-up benchmark.</summary>
    public const string HelloArgument = "hello";

    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == HelloArgument)
        {
            Console.WriteLine("Hello, world!");
            return 0;
        }
        return Run(args);
    }

    // Kept out of Main so that the hello-world start loads none of the benchmark assemblies.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int Run(string[] args)
    {
        if (args.Length > 0 && args[0] == "fuzz") return FuzzRun.Run(args[1..]);
        if (args.Length > 0 && args[0] == "churn") return ChurnRun.Run(args[1..]);
        if (args.Length > 0 && args[0] == "errors") return ErrorFloodRun.Run(args[1..]);
        if (args.Length > 0 && args[0] == "sidebyside") return SideBySide.SideBySideRun.Run(args[1..]);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
