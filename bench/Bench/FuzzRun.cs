using System.Diagnostics;
using AppFramework;
using Engine;
using TestSupport;

namespace Bench;

/// <summary>
/// The long run of the binding fuzzer, on demand: <c>fuzz [--seed N] [--calls N]</c>. A crash ends
/// the process; a hang never ends it; either way the seed printed first repeats the run.
/// </summary>
internal static class FuzzRun
{
    public static int Run(string[] args)
    {
        int seed = Environment.TickCount;
        int calls = 1_000_000;
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--seed": seed = int.Parse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture); break;
                case "--calls": calls = int.Parse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture); break;
                default: Console.Error.WriteLine($"unknown option {args[i]}"); return 2;
            }
        }
        Console.WriteLine($"seed {seed}, {calls} calls");
        string folder = Directory.CreateTempSubdirectory("fuzz").FullName;
        try
        {
            Application.dataPath = Directory.CreateDirectory(Path.Combine(folder, "data")).FullName;
            Application.persistentDataPath = Directory.CreateDirectory(Path.Combine(folder, "persistent")).FullName;
            AppConst.DebugMode = true;
            AppConst.DebugLuaDir = Directory.CreateDirectory(Path.Combine(folder, "data", "GameRes", "lua")).FullName + "/";
            var clock = Stopwatch.StartNew();
            (int targets, int failures) = BindingFuzzer.Run(BindingFuzzer.StartHost(), seed, calls);
            EngineLoop.Step(0.02f);
            Console.WriteLine($"{targets} targets; {calls} calls, {failures} failed with an error; no crash, no hang; {clock.Elapsed.TotalSeconds:F1} s");
            return 0;
        }
        finally
        {
            EngineLoop.Reset();
            Directory.Delete(folder, recursive: true);
        }
    }
}
