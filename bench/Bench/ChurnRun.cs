using System.Diagnostics;
using Engine;
using Lua;

namespace Bench;

/// <summary>
/// Memory of a script that makes and destroys objects with a sprite renderer every frame, on
/// demand: <c>churn [--frames N]</c> (2,000 objects a frame). Prints the process's memory after the
/// first tenth of the run and its peak afterwards.
/// </summary>
internal static class ChurnRun
{
    private const int ObjectsPerFrame = 2000;

    public static int Run(string[] args)
    {
        int frames = args.Length == 2 && args[0] == "--frames" ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 1000;
        EngineLoop.Reset();
        using var state = new LuaState();
        EngineApiModules.RegisterModules(state);
        state.DoString($$"""
            function churn()
              for i = 1, {{ObjectsPerFrame}} do
                local go = Engine.GameObject.New('churn')
                go:AddComponent(typeof(Engine.SpriteRenderer))
                Engine.Object.Destroy(go)
              end
            end
            """);
        using var churn = (LuaFunction)state.DoString("return churn")[0]!;
        using Process self = Process.GetCurrentProcess();
        long atTenth = 0, peak = 0;
        for (int frame = 1; frame <= frames; frame++)
        {
            churn.Call();
            EngineLoop.Step(1f / 60f);
            if (frame % 10 != 0) continue;
            self.Refresh();
            if (frame <= frames / 10) atTenth = self.WorkingSet64;
            else peak = Math.Max(peak, self.WorkingSet64);
        }
        Console.WriteLine($"{frames * ObjectsPerFrame:N0} objects; working set {atTenth >> 20} MB after the first tenth, peak {peak >> 20} MB after it ({(double)peak / atTenth:F2} ×); handles held at the end {state.HeldObjectCount:N0}");
        EngineLoop.Reset();
        return 0;
    }
}
