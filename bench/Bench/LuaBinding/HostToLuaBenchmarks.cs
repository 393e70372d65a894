/*
 * Times one Lua call, x + 1 with x = 1, by hand-written C API steps and by InvokeNumber, on the
 * state and function that Setup shares between both.
 */
using BenchmarkDotNet.Attributes;
using Lua;
using static Lua.Native.LuaNative;

namespace Bench.LuaBinding;

/// <summary>A host call of a Lua function with one number through a reference, against a bare lua_pcall.</summary>
[MemoryDiagnoser]
public unsafe class HostToLuaBenchmarks
{
    private LuaState _state = null!;
    private LuaFunction _function = null!;

    [GlobalSetup]
    public void Setup()
    {
        _state = new LuaState();
        _function = (LuaFunction)_state.DoString("return function(x) return x + 1 end")[0]!;
    }

    [GlobalCleanup]
    public void Cleanup() => _state.Dispose();

    [Benchmark(Baseline = true)]
    public double BarePCall()
    {
        IntPtr l = _state.L;
        // Pushes the function first, because lua_pcall expects it beneath its arguments.
        lua_rawgeti(l, RegistryIndex, _function.Reference);
        lua_pushnumber(l, 1);
        if (lua_pcall(l, 1, 1, 0) != 0) throw new InvalidOperationException();
        double result = lua_tonumberx(l, -1, null);
        // Index -2 drops just the result; without this, every invocation would leave another value
        // on the Lua stack.
        lua_settop(l, -2);
        return result;
    }

    [Benchmark]
    public double Reference() => _function.InvokeNumber(1);
}
