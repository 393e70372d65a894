using Bench.LuaBinding;
using Bench.Measure;
using Lua;

namespace Bench.SideBySide;

/// <summary>
/// The real host's frame of N movers moved by their listeners of the frame event (the host run
/// headless, the movers made by "Main"), against the plain-table floor of the same movers, at
/// three sizes; beside it the binding benchmark's own frame (the same movers' frame function
/// alone, without the engine's frame) against the same floor, and the engine's part of the host's
/// frame (the same frame with the listeners set aside).
/// </summary>
internal static class HostFrameRows
{
    private static readonly int[] s_sizes = [100, 1_000, 10_000];

    public static void Run(TextWriter output, int rounds)
    {
        foreach (int n in s_sizes)
        {
            // Each round moves about 20,000 movers, and takes at least 8 frames, so that the Lua
            // collector's steps, which come every few frames, fall evenly on both sides.
            int perRound = Math.Max(8, 20_000 / n);
            using (LuaState floor = FrameBenchmarks.MoversWithoutHost(n, FrameBenchmarks.FloorMover, load: null))
            {
                using (HostGame game = HostGame.StartScript(MainOf(n)))
                {
                    Comparison host = Interleaved.Compare(() => game.Step(1), () => Frame(floor), rounds, perRound);
                    output.WriteLine($"host frame, {n} movers, against the floor: {host}, {AllocatedPerFrame(game):0.#} B per frame");
                    // The engine's own walks over the movers: the same frame with the listeners set aside.
                    game.Lua.DoString("setaside = { UpdateEvent.listeners, UpdateEvent.size }; UpdateEvent.listeners, UpdateEvent.size = {}, 0");
                    output.WriteLine($"    the engine's part (no listeners): {Comparison.Format(Interleaved.Time(() => game.Step(1), perRound * rounds))} per frame");
                    game.Lua.DoString("UpdateEvent.listeners, UpdateEvent.size, setaside = setaside[1], setaside[2], nil");
                }
                using LuaState ours = FrameBenchmarks.OursMovers(n);
                output.WriteLine($"binding frame, {n} movers, against the floor: {Interleaved.Compare(() => Frame(ours), () => Frame(floor), rounds, perRound)}");
            }
            Engine.EngineLoop.Reset();
        }
    }

    private static double AllocatedPerFrame(HostGame game)
    {
        const int Frames = 20;
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(Frames);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames;
    }

    private static string MainOf(int n) => string.Join("\n",
        FrameBenchmarks.Movers,
        $"for i = 1, {n} do spawn(Engine.GameObject.New('mover').transform) end",
        "spawnall()");

    private static void Frame(LuaState state) => state.UpdateFunction!.Call(HostGame.FrameTime, HostGame.FrameTime);
}
