using Bench.Measure;
using BenchmarkDotNet.Attributes;
using Engine;
using Lua;
using MoonSharp.Interpreter;

namespace Bench.LuaBinding;

/// <summary>
/// Lua loops calling into host objects through our library, NLua and MoonSharp, beside a loop
/// calling a native C function (math.abs) through our state (the call floor) and the same vector
/// loop on a plain Lua table (the vector floor). Our vector row goes through the engine's own
/// Transform wrapper, kind check and failure frame included; every row does the vector sum in Lua.
/// The minimal-native rows are the design's own floor: the same shapes bound by a few lines of C.
/// Figures are per call.
/// </summary>
[Config(typeof(SteadyConfig))]
public class LuaToHostBenchmarks
{
    public const int Calls = 10_000;

    private const string Loops = """
        function method(n) local o, x = target, 0 for i = 1, n do x = o:Add(1) end return x end
        function property(n) local o = target for i = 1, n do o.Value = o.Value + 1 end return o.Value end
        function vector(n) local o, v = mover, Vector3(1, 0, 0) for i = 1, n do o.position = o.position + v end return 0 end
        """;

    // Our own state only: the native floor, the vector on a plain table with the same vector class,
    // both lines through the minimal native binding, and the method through the bridge built without
    // the object check.
    private const string Floors = """
        function methodunchecked(n) local o, x = target, 0 for i = 1, n do x = o:AddUnchecked(1) end return x end
        function floor(n) local m, x = math, 0 for i = 1, n do x = m.abs(-1) end return x end
        function vectorfloor(n) local o, v = { position = Vector3(0, 0, 0) }, Vector3(1, 0, 0) for i = 1, n do o.position = o.position + v end return 0 end
        function methodminimal(n) local o, x = MinimalCounter(), 0 for i = 1, n do x = o:Add(1) end return x end
        function vectorminimal(n) local o, v = MinimalMover(), Vector3(1, 0, 0) for i = 1, n do o.position = o.position + v end return 0 end
        """;

    // NLua hands out the host's Vector3 as a host object: the sum in Lua reads its fields and builds a new one.
    private const string NLuaVector = """
        function vector(n) local o, v = mover, { x = 1, y = 0, z = 0 } for i = 1, n do local p = o.position o.position = Vector3(p.x + v.x, p.y + v.y, p.z + v.z) end return 0 end
        """;

    private LuaState _ours = null!;
    private LuaFunction _oursMethod = null!, _oursProperty = null!, _oursVector = null!, _floor = null!, _vectorFloor = null!;
    private LuaFunction _methodMinimal = null!, _vectorMinimal = null!, _methodUnchecked = null!;
    private NLua.Lua _nlua = null!;
    private NLua.LuaFunction _nluaMethod = null!, _nluaProperty = null!, _nluaVector = null!;
    private Script _moon = null!;
    private DynValue _moonMethod = null!, _moonProperty = null!, _moonVector = null!;

    [GlobalSetup]
    public void Setup()
    {
        _ours = new LuaState();
        EngineApiModules.RegisterModules(_ours);
        BenchModules.RegisterModules(_ours);
        LuaFunction set = (LuaFunction)_ours.DoString("return function(t, m) target, mover = t, m end")[0]!;
        set.Call(new BenchTarget(), new GameObject("mover").transform);
        MinimalBinding.Load(_ours);
        UncheckedBridge.AddTo(_ours);
        _ours.DoString(string.Join("\n", Loops, Floors, LuaHeap.MeasureFunction));
        _oursMethod = Global("method");
        _oursProperty = Global("property");
        _oursVector = Global("vector");
        _floor = Global("floor");
        _vectorFloor = Global("vectorfloor");
        _methodMinimal = Global("methodminimal");
        _methodUnchecked = Global("methodunchecked");
        _vectorMinimal = Global("vectorminimal");

        _nlua = new NLua.Lua();
        _nlua["target"] = new BenchTarget();
        _nlua["mover"] = new BenchTarget();
        _nlua.LoadCLRPackage();
        _nlua.DoString("luanet.load_assembly('Engine'); Vector3 = luanet.import_type('Engine.Vector3')");
        _nlua.DoString(string.Join("\n", Loops, NLuaVector, LuaHeap.MeasureFunction));
        _nluaMethod = _nlua.GetFunction("method");
        _nluaProperty = _nlua.GetFunction("property");
        _nluaVector = _nlua.GetFunction("vector");

        _moon = MoonSharpVectors.NewScript();
        _moon.Globals["target"] = new BenchTarget();
        _moon.Globals["mover"] = new BenchTarget();
        _moon.DoString(Loops);
        _moonMethod = _moon.Globals.Get("method");
        _moonProperty = _moon.Globals.Get("property");
        _moonVector = _moon.Globals.Get("vector");

        RecordLuaHeap();
    }

    private LuaFunction Global(string name) => (LuaFunction)_ours.DoString("return " + name)[0]!;

    private void RecordLuaHeap()
    {
        foreach ((string row, string function) in new[]
        {
            (nameof(NativeFloor), "floor"), (nameof(MethodOurs), "method"), (nameof(PropertyOurs), "property"),
            (nameof(VectorOurs), "vector"), (nameof(VectorFloor), "vectorfloor"),
            (nameof(MethodMinimalNative), "methodminimal"), (nameof(MethodOursUnchecked), "methodunchecked"), (nameof(VectorMinimalNative), "vectorminimal"),
        })
        {
            LuaHeap.Record(LuaHeap.Key(nameof(LuaToHostBenchmarks), row, ""),
                Convert.ToDouble(_ours.DoString($"return luaheapbytes({function}, {Calls})")[0]));
        }
        foreach ((string row, string function) in new[] { (nameof(MethodNLua), "method"), (nameof(PropertyNLua), "property"), (nameof(VectorNLua), "vector") })
            LuaHeap.Record(LuaHeap.Key(nameof(LuaToHostBenchmarks), row, ""), Convert.ToDouble(_nlua.DoString($"return luaheapbytes({function}, {Calls})")[0]));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _ours.Dispose();
        _nlua.Dispose();
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Calls)]
    public double NativeFloor() => _floor.InvokeNumber(Calls);

    [Benchmark(OperationsPerInvoke = Calls)]
    public double MethodMinimalNative() => _methodMinimal.InvokeNumber(Calls);

    [Benchmark(OperationsPerInvoke = Calls)]
    public double MethodOurs() => _oursMethod.InvokeNumber(Calls);

    /// <summary>The same call through the bridge built with the object check left out.</summary>
    [Benchmark(OperationsPerInvoke = Calls)]
    public double MethodOursUnchecked() => _methodUnchecked.InvokeNumber(Calls);

    [Benchmark(OperationsPerInvoke = Calls)]
    public object MethodNLua() => _nluaMethod.Call(Calls)[0];

    [Benchmark(OperationsPerInvoke = Calls)]
    public DynValue MethodMoonSharp() => _moon.Call(_moonMethod, Calls);

    [Benchmark(OperationsPerInvoke = Calls)]
    public double PropertyOurs() => _oursProperty.InvokeNumber(Calls);

    [Benchmark(OperationsPerInvoke = Calls)]
    public object PropertyNLua() => _nluaProperty.Call(Calls)[0];

    [Benchmark(OperationsPerInvoke = Calls)]
    public DynValue PropertyMoonSharp() => _moon.Call(_moonProperty, Calls);

    [Benchmark(OperationsPerInvoke = Calls)]
    public double VectorFloor() => _vectorFloor.InvokeNumber(Calls);

    [Benchmark(OperationsPerInvoke = Calls)]
    public double VectorMinimalNative() => _vectorMinimal.InvokeNumber(Calls);

    [Benchmark(OperationsPerInvoke = Calls)]
    public double VectorOurs() => _oursVector.InvokeNumber(Calls);

    [Benchmark(OperationsPerInvoke = Calls)]
    public object VectorNLua() => _nluaVector.Call(Calls)[0];

    [Benchmark(OperationsPerInvoke = Calls)]
    public DynValue VectorMoonSharp() => _moon.Call(_moonVector, Calls);
}
