using Bench.Measure;
using BenchmarkDotNet.Attributes;
using Engine;
using Lua;
using MoonSharp.Interpreter;

namespace Bench.LuaBinding;

/// <summary>
/// One frame of N scripted objects, each moved by its listener of the frame event (the start-up
/// script's UpdateEvent, raised by the frame function the engine's driver calls): ours on real
/// transforms, NLua and MoonSharp on host objects with the same event script (MoonSharp with its
/// vector both as a converted table and as the host's struct in user data), the floor on
/// plain Lua tables with our vector class, and the design's own floor on objects of the minimal
/// native binding. Figures are per frame.
/// </summary>
[Config(typeof(SteadyConfig))]
public class FrameBenchmarks
{
    private const float FrameTime = 1f / 60f;

    internal const string Movers = """
        local Mover = {}
        Mover.__index = Mover
        function Mover:Move(deltaTime) local t = self.transform t.position = t.position + self.step end
        function step() return Vector3(0.001, 0, 0) end
        """ + "\n" + Spawning;

    private const string Spawning = """
        local pending = {}
        function spawn(transform) pending[#pending + 1] = transform end
        function spawnall()
            for i = 1, #pending do UpdateEvent:Add(Mover.Move, setmetatable({ transform = pending[i], step = step() }, Mover)) end
            pending = {}
        end
        """;

    // NLua hands out the host's Vector3 as a host object: the sum in Lua reads its fields and builds a new one.
    private const string NLuaMovers = """
        local Mover = {}
        Mover.__index = Mover
        function Mover:Move(deltaTime)
            local t, s = self.transform, self.step
            local p = t.position
            t.position = Vector3(p.x + s.x, p.y + s.y, p.z + s.z)
        end
        function step() return { x = 0.001, y = 0, z = 0 } end
        """ + "\n" + Spawning;

    internal const string Frame = "function frame(n) for i = 1, n do Update(1 / 60, 1 / 60) end end";

    [Params(100, 1_000, 10_000)]
    public int N { get; set; }

    private LuaState _ours = null!, _floor = null!, _minimal = null!;
    private NLua.Lua _nlua = null!;
    private NLua.LuaFunction _nluaUpdate = null!;
    private Script _moon = null!, _moonHost = null!;
    private DynValue _moonUpdate = null!, _moonHostUpdate = null!;

    [GlobalSetup]
    public void Setup()
    {
        string events = System.Text.Encoding.UTF8.GetString(LuaState.StartupScript);

        _ours = OursMovers(N);
        _floor = MoversWithoutHost(N, FloorMover, load: null);
        _minimal = MoversWithoutHost(N, "MinimalMover()", MinimalBinding.Load);

        _nlua = new NLua.Lua();
        _nlua.LoadCLRPackage();
        _nlua.DoString("luanet.load_assembly('Engine'); Vector3 = luanet.import_type('Engine.Vector3')");
        _nlua.DoString(events);
        _nlua.DoString(string.Join("\n", NLuaMovers, Frame, LuaHeap.MeasureFunction));
        NLua.LuaFunction nluaSpawn = _nlua.GetFunction("spawn");
        for (int i = 0; i < N; i++) nluaSpawn.Call(new BenchTarget());
        _nlua.DoString("spawnall()");
        _nluaUpdate = _nlua.GetFunction("Update");

        (_moon, _moonUpdate) = MoonSharpMovers(MoonSharpVectors.NewScript(), events);
        (_moonHost, _moonHostUpdate) = MoonSharpMovers(MoonSharpHostVectors.NewScript(), events);

        string parameters = N.ToString(System.Globalization.CultureInfo.InvariantCulture);
        LuaHeap.Record(LuaHeap.Key(nameof(FrameBenchmarks), nameof(Ours), parameters), Convert.ToDouble(_ours.DoString("return luaheapbytes(frame, 10)")[0]));
        LuaHeap.Record(LuaHeap.Key(nameof(FrameBenchmarks), nameof(Floor), parameters), Convert.ToDouble(_floor.DoString("return luaheapbytes(frame, 10)")[0]));
        LuaHeap.Record(LuaHeap.Key(nameof(FrameBenchmarks), nameof(MinimalNative), parameters), Convert.ToDouble(_minimal.DoString("return luaheapbytes(frame, 10)")[0]));
        LuaHeap.Record(LuaHeap.Key(nameof(FrameBenchmarks), nameof(NLua), parameters), Convert.ToDouble(_nlua.DoString("return luaheapbytes(frame, 10)")[0]));
    }

    private (Script Script, DynValue Update) MoonSharpMovers(Script script, string events)
    {
        script.DoString(events);
        script.DoString(Movers);
        DynValue spawn = script.Globals.Get("spawn");
        for (int i = 0; i < N; i++) script.Call(spawn, new BenchTarget());
        script.DoString("spawnall()");
        return (script, script.Globals.Get("Update"));
    }

    /// <summary>A state with the engine's classes whose movers are new objects' transforms.</summary>
    internal static LuaState OursMovers(int n)
    {
        var state = new LuaState();
        EngineApiModules.RegisterModules(state);
        state.Start();
        state.DoString(string.Join("\n", Movers, Frame, LuaHeap.MeasureFunction));
        LuaFunction spawn = state.GetFunction("spawn")!;
        for (int i = 0; i < n; i++) spawn.Call(new GameObject("mover").transform);
        state.DoString("spawnall()");
        return state;
    }

    /// <summary>The floor's mover: a plain Lua table with our vector class.</summary>
    internal const string FloorMover = "{ position = Vector3(0, 0, 0) }";

    /// <summary>A state of our own without the engine's classes, whose movers are the value of a Lua expression.</summary>
    internal static LuaState MoversWithoutHost(int n, string mover, Action<LuaState>? load)
    {
        var state = new LuaState();
        state.Start();
        state.DoString(string.Join("\n", Movers, Frame, LuaHeap.MeasureFunction));
        load?.Invoke(state);
        state.DoString($"for i = 1, {n} do spawn({mover}) end spawnall()");
        return state;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _ours.Dispose();
        _floor.Dispose();
        _minimal.Dispose();
        _nlua.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void Floor() => _floor.UpdateFunction!.Call(FrameTime, FrameTime);

    [Benchmark]
    public void MinimalNative() => _minimal.UpdateFunction!.Call(FrameTime, FrameTime);

    /// <summary>What the engine's Lua frame driver does every frame.</summary>
    [Benchmark]
    public void Ours() => _ours.UpdateFunction!.Call(FrameTime, FrameTime);

    [Benchmark]
    public object NLua() => _nluaUpdate.Call(FrameTime, FrameTime);

    [Benchmark]
    public DynValue MoonSharp() => _moon.Call(_moonUpdate, FrameTime, FrameTime);

    /// <summary>MoonSharp with the host's Vector3 as a user data type instead of a converted table.</summary>
    [Benchmark]
    public DynValue MoonSharpHostVector() => _moonHost.Call(_moonHostUpdate, FrameTime, FrameTime);
}
