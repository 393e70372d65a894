using Bench.LuaBinding;
using Bench.Measure;
using Lua;

namespace Bench.SideBySide;

/// <summary>
/// The real host's frame of N movers moved by their listeners of the frame event (the host run
/// headless, the movers made by "Main"), against the plain-table floor of the same movers, at
/// three sizes; beside it the binding benchmark's own frame (the same movers' frame function
/// alone, without the engine's frame) against the same floor.
/// </summary>
internal static class HostFrameRows
{
    private static readonly int[] s_sizes = [100, 1_000, 10_000];

    public static void Run(TextWriter output, int rounds)
    {
        foreach (int n in s_sizes)
        {
            // Rounds of about 50 ms of frames.
            int perRound = Math.Max(1, 5_000 / n);
            using (LuaState floor = FrameBenchmarks.MoversWithoutHost(n, FrameBenchmarks.FloorMover, load: null))
            {
                using (HostGame game = HostGame.StartScript(MainOf(n)))
                    output.WriteLine($"host frame, {n} movers, against the floor: {Interleaved.Compare(() => game.Step(1), () => Frame(floor), rounds, perRound)}");
                using LuaState ours = FrameBenchmarks.OursMovers(n);
                output.WriteLine($"binding frame, {n} movers, against the floor: {Interleaved.Compare(() => Frame(ours), () => Frame(floor), rounds, perRound)}");
            }
            Engine.EngineLoop.Reset();
        }
    }

    private static string MainOf(int n) => string.Join("\n",
        FrameBenchmarks.Movers,
        $"for i = 1, {n} do spawn(Engine.GameObject.New('mover').transform) end",
        "spawnall()");

    private static void Frame(LuaState state) => state.UpdateFunction!.Call(HostGame.FrameTime, HostGame.FrameTime);
}
