using System.Diagnostics;
using AppFramework;
using BrevintaNS;
using Lua;

namespace Bench;

/// <summary>
/// What a flood of errors costs against the same flood of plain lines, on demand:
/// <c>errors [--count N]</c> (100,000 calls of each from Lua, with the SDK's simulated plugin attached,
/// so every error is also reported to it). Prints each flood's fastest time of five rounds with that
/// round's managed allocation and the managed memory held after it.
/// </summary>
internal static class ErrorFloodRun
{
    public static int Run(string[] args)
    {
        int count = args.Length == 2 && args[0] == "--count" ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 100_000;
        HostWorld.Reset();
        SimulatedBrevintaPlugin.Attach();
        BrevintaSDK.getInstance();
        BrevintaCallbackBase.initCallback();
        using var state = new LuaState();
        EngineApiModules.RegisterModules(state);
        state.DoString("""
            function flood(log, n)
              for i = 1, n do log("x" .. i) end
            end
            """);
        using var flood = (LuaFunction)state.DoString("return flood")[0]!;
        using var log = (LuaFunction)state.DoString("return Engine.Debug.Log")[0]!;
        using var logError = (LuaFunction)state.DoString("return Engine.Debug.LogError")[0]!;

        // The two floods take turns, and each one's fastest of the rounds is shown: one run of plain
        // lines is over in a tenth of a second, less than the time that tiered compilation and a
        // collection of the older generations take to come and go.
        (double Seconds, long Allocated, long Held) plain = (double.MaxValue, 0, 0), errors = plain;
        for (int round = 0; round < Rounds; round++)
        {
            plain = Fastest(plain, Measure(flood, log, count));
            errors = Fastest(errors, Measure(flood, logError, count));
        }
        (double logSeconds, long logBytes, long logHeld) = plain;
        (double errorSeconds, long errorBytes, long errorHeld) = errors;
        Console.WriteLine($"{count:N0} Log:      {logSeconds:F3} s, {logBytes >> 20} MB allocated, {logHeld >> 20} MB held after");
        Console.WriteLine($"{count:N0} LogError: {errorSeconds:F3} s, {errorBytes >> 20} MB allocated, {errorHeld >> 20} MB held after ({errorSeconds / logSeconds:F1} × the time of Log)");
        HostWorld.Reset();
        return 0;
    }

    private const int Rounds = 5;

    private static (double Seconds, long Allocated, long Held) Fastest(
        (double Seconds, long Allocated, long Held) best, (double Seconds, long Allocated, long Held) run) =>
        run.Seconds < best.Seconds ? run : best;

    private static (double Seconds, long Allocated, long Held) Measure(LuaFunction flood, LuaFunction log, int count)
    {
        GC.Collect();
        long allocated = GC.GetTotalAllocatedBytes(true);
        var clock = Stopwatch.StartNew();
        flood.Call(log, count);
        double seconds = clock.Elapsed.TotalSeconds;
        allocated = GC.GetTotalAllocatedBytes(true) - allocated;
        return (seconds, allocated, GC.GetTotalMemory(true));
    }
}
