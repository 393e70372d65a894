using static Lua.Native.LuaNative;

namespace Lua;

/// <summary>
/// A reference to a Lua function. Host code calls it with the protected call protocol:
/// <code>
/// f.BeginPCall(); f.Push(1.5); f.PCall(); double r = f.CheckNumber(1); f.EndPCall();
/// </code>
/// or with <c>Call</c> (results dropped) or <c>Invoke</c> (a list in, a list of results out). A Lua error comes
/// back as a <see cref="LuaException"/> carrying the Lua text.
/// </summary>
public sealed class LuaFunction : LuaRef
{
    internal LuaFunction(LuaState state, int reference, IntPtr pointer) : base(state, reference, pointer) { }

    public void BeginPCall() => State.BeginCall(this);

    public void Push<T>(T value) => new LuaStack(State.L, State).PushValue(value);

    public void PushArgs(object?[] args)
    {
        var stack = new LuaStack(State.L, State);
        lua_checkstack(State.L, args.Length + 1);
        foreach (object? arg in args) stack.Push(arg);
    }

    /// <summary>Calls with what was pushed since <see cref="BeginPCall"/>; the results stay until <see cref="EndPCall"/>.</summary>
    public void PCall() => State.CallBegun();

    public void EndPCall() => State.EndCall();

    /// <summary>Number of results the last <see cref="PCall"/> left.</summary>
    public int ResultCount => lua_gettop(State.L) - State.CallResultBase + 1;

    /// <summary>The result at position n (from 1) of the last call, read as a number.</summary>
    public double CheckNumber(int n) => new LuaStack(State.L, State).CheckNumber(State.CallResultBase + n - 1);

    /// <summary>The result at position n (from 1) of the last call, read as any value.</summary>
    public object? Result(int n) => new LuaStack(State.L, State).ReadAny(State.CallResultBase + n - 1);

    /// <summary>Calls with a list of values and returns the list of results.</summary>
    public object?[] Invoke(params object?[] args)
    {
        BeginPCall();
        try
        {
            PushArgs(args);
            PCall();
            int count = ResultCount;
            var results = new object?[count];
            for (int i = 0; i < count; i++) results[i] = Result(i + 1);
            return results;
        }
        finally
        {
            EndPCall();
        }
    }

    /// <summary>Calls without arguments, dropping the results.</summary>
    public void Call()
    {
        BeginPCall();
        try { PCall(); }
        finally { EndPCall(); }
    }

    /// <summary>Calls with one argument, dropping the results.</summary>
    public void Call<T1>(T1 arg1)
    {
        BeginPCall();
        try
        {
            Push(arg1);
            PCall();
        }
        finally
        {
            EndPCall();
        }
    }

    public void Call<T1, T2>(T1 arg1, T2 arg2)
    {
        BeginPCall();
        try
        {
            Push(arg1);
            Push(arg2);
            PCall();
        }
        finally
        {
            EndPCall();
        }
    }

    public void Call<T1, T2, T3>(T1 arg1, T2 arg2, T3 arg3)
    {
        BeginPCall();
        try
        {
            Push(arg1);
            Push(arg2);
            Push(arg3);
            PCall();
        }
        finally
        {
            EndPCall();
        }
    }

    /// <summary>Calls with one number and reads one number back (0 when the function returns none).</summary>
    public double InvokeNumber(double arg)
    {
        BeginPCall();
        try
        {
            Push(arg);
            PCall();
            return ResultCount > 0 ? CheckNumber(1) : 0;
        }
        finally
        {
            EndPCall();
        }
    }
}
