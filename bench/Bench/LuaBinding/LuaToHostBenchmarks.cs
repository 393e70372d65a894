using BenchmarkDotNet.Attributes;
using Lua;
using MoonSharp.Interpreter;

namespace Bench.LuaBinding;

/// <summary>
/// Lua loops calling into the same host object through our library, NLua and MoonSharp, beside a
/// loop calling a native C function (math.abs) through our state, the floor. Figures are per call.
/// </summary>
[MemoryDiagnoser]
public class LuaToHostBenchmarks
{
    private const int Calls = 10_000;

    private const string Loops = """
        function method(n) local o, x = target, 0 for i = 1, n do x = o:Add(1) end return x end
        function property(n) local o = target for i = 1, n do o.Value = o.Value + 1 end return o.Value end
        function vector(n) local o, v = target, Vector3(1, 0, 0) for i = 1, n do o.position = o.position + v end return 0 end
        function floor(n) local m, x = math, 0 for i = 1, n do x = m.abs(-1) end return x end
        """;

    private LuaState _ours = null!;
    private LuaFunction _oursMethod = null!, _oursProperty = null!, _oursVector = null!, _floor = null!;
    private NLua.Lua _nlua = null!;
    private NLua.LuaFunction _nluaMethod = null!, _nluaProperty = null!, _nluaVector = null!;
    private Script _moon = null!;
    private DynValue _moonMethod = null!, _moonProperty = null!, _moonVector = null!;

    [GlobalSetup]
    public void Setup()
    {
        _ours = new LuaState();
        BenchClasses.RegisterModules(_ours);
        var target = new BenchTarget();
        LuaFunction set = (LuaFunction)_ours.DoString("return function(t) target = t end")[0]!;
        set.Call(target);
        _ours.DoString(Loops);
        _oursMethod = Global("method");
        _oursProperty = Global("property");
        _oursVector = Global("vector");
        _floor = Global("floor");

        _nlua = new NLua.Lua();
        _nlua["target"] = new BenchTarget();
        _nlua.LoadCLRPackage();
        _nlua.DoString("luanet.load_assembly('Engine'); Vector3 = luanet.import_type('Engine.Vector3')");
        _nlua.DoString(Loops);
        _nluaMethod = _nlua.GetFunction("method");
        _nluaProperty = _nlua.GetFunction("property");
        _nluaVector = _nlua.GetFunction("vector");

        UserData.RegisterType<BenchTarget>();
        UserData.RegisterType<Engine.Vector3>();
        _moon = new Script();
        _moon.Globals["target"] = new BenchTarget();
        _moon.Globals["Vector3"] = (Func<float, float, float, Engine.Vector3>)((x, y, z) => new Engine.Vector3(x, y, z));
        _moon.DoString(Loops);
        _moonMethod = _moon.Globals.Get("method");
        _moonProperty = _moon.Globals.Get("property");
        _moonVector = _moon.Globals.Get("vector");
    }

    private LuaFunction Global(string name) => (LuaFunction)_ours.DoString("return " + name)[0]!;

    [GlobalCleanup]
    public void Cleanup()
    {
        _ours.Dispose();
        _nlua.Dispose();
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Calls)]
    public double NativeFloor() => _floor.InvokeNumber(Calls);

    [Benchmark(OperationsPerInvoke = Calls)]
    public double MethodOurs() => _oursMethod.InvokeNumber(Calls);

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
    public double VectorOurs() => _oursVector.InvokeNumber(Calls);

    [Benchmark(OperationsPerInvoke = Calls)]
    public object VectorNLua() => _nluaVector.Call(Calls)[0];

    [Benchmark(OperationsPerInvoke = Calls)]
    public DynValue VectorMoonSharp() => _moon.Call(_moonVector, Calls);
}
