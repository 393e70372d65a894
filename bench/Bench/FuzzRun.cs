using System.Diagnostics;
using AppFramework;
using Engine;
using TestSupport;

namespace Bench;

/// <summary>
/// The long run of the binding fuzzer, on demand: <c>fuzz [--seed N] [--calls N] [--frames] [--tamper]</c>
/// (calls spread over frames; tampering through the debug library). A crash ends the process; a
/// hang never ends it; either way the seed printed first repeats the run.
/// </summary>
internal static class FuzzRun
{
    public static int Run(string[] args)
    {
        int seed = Environment.TickCount;
        int calls = 1_000_000;
        bool frames = false, tampering = false;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--seed" when i + 1 < args.Length: seed = int.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture); break;
                case "--calls" when i + 1 < args.Length: calls = int.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture); break;
                case "--frames": frames = true; break;
                case "--tamper": tampering = true; break;
                default: Console.Error.WriteLine($"unknown option {args[i]}"); return 2;
            }
        }
        Console.WriteLine($"seed {seed}, {calls} calls{(frames ? ", spread over frames" : "")}{(tampering ? ", tampering" : "")}");
        string folder = Directory.CreateTempSubdirectory("fuzz").FullName;
        try
        {
            Application.dataPath = Directory.CreateDirectory(Path.Combine(folder, "data")).FullName;
            Application.persistentDataPath = Directory.CreateDirectory(Path.Combine(folder, "persistent")).FullName;
            AppConst.DebugMode = true;
            AppConst.DebugLuaDir = Directory.CreateDirectory(Path.Combine(folder, "data", "GameRes", "lua")).FullName + "/";
            var clock = Stopwatch.StartNew();
            (int targets, int failures, int made) = BindingFuzzer.Run(BindingFuzzer.StartHost(), seed, calls, frames, tampering);
            EngineLoop.Step(0.02f);
            Console.WriteLine($"{targets} targets; {calls} calls and {made - calls} more from callbacks, {failures} failed with an error; no crash, no hang; {clock.Elapsed.TotalSeconds:F1} s");
            return 0;
        }
        finally
        {
            EngineLoop.Reset();
            Directory.Delete(folder, recursive: true);
        }
    }
}
