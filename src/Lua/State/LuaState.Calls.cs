using static Lua.Native.LuaNative;

namespace Lua;

// Running chunks and calling Lua functions in protected mode.
public sealed unsafe partial class LuaState
{
    private readonly Stack<int> _callBases = new();

    /// <summary>Runs a chunk and returns its results read as any value.</summary>
    public object?[] DoString(string chunk, string chunkName = "chunk")
    {
        byte[] bytes = System.Text.Encoding.UTF8.GetBytes(chunk);
        return DoBuffer(bytes, chunkName);
    }

    public object?[] DoBuffer(ReadOnlySpan<byte> chunk, string chunkName)
    {
        ThrowIfClosed();
        int top = lua_gettop(L);
        Load(chunk, chunkName);
        PCall(0, MultipleReturns);
        var stack = new LuaStack(L, this);
        int count = lua_gettop(L) - top;
        var results = new object?[count];
        for (int i = 0; i < count; i++) results[i] = stack.ReadAny(top + 1 + i);
        lua_settop(L, top);
        return results;
    }

    /// <summary>Compiles a chunk and leaves it as a function on the stack.</summary>
    public void Load(ReadOnlySpan<byte> chunk, string chunkName)
    {
        ThrowIfClosed();
        byte[] name = System.Text.Encoding.UTF8.GetBytes(chunkName + "\0");
        int status;
        fixed (byte* code = chunk)
        fixed (byte* n = name)
        {
            status = luaL_loadbufferx(L, code, (nuint)chunk.Length, n, null);
        }
        if (status != 0) throw PopError();
    }

    /// <summary>
    /// Calls the function below nargs arguments in protected mode with a traceback handler;
    /// leaves nresults results, or removes everything and throws the Lua error as a <see cref="LuaException"/>.
    /// </summary>
    public void PCall(int nargs, int nresults)
    {
        int function = lua_gettop(L) - nargs;
        bridge_pushtraceback(L);
        lua_insert(L, function);
        int status = ProtectedCall(nargs, nresults, function);
        if (status != 0)
        {
            LuaException error = PopError();
            lua_settop(L, function - 1);
            throw error;
        }
        lua_remove(L, function);
    }

    internal int BeginCall(LuaRef function)
    {
        ThrowIfClosed();
        int handler = lua_gettop(L) + 1;
        bridge_pushtraceback(L);
        function.PushValue(L);
        _callBases.Push(handler);
        return handler;
    }

    /// <summary>Calls the function of the innermost begun call with what was pushed since; results stay.</summary>
    internal void CallBegun()
    {
        int handler = _callBases.Peek();
        int nargs = lua_gettop(L) - handler - 1;
        int status = ProtectedCall(nargs, MultipleReturns, handler);
        if (status != 0) throw PopError();
    }

    /// <summary>The protected call of host code into Lua: an error logged while it runs carries the main thread's stack.</summary>
    private int ProtectedCall(int nargs, int nresults, int handler)
    {
        var outer = LuaCallStack.Enter(this, L);
        int status = bridge_pcall(L, nargs, nresults, handler);
        LuaCallStack.Leave(outer);
        return status;
    }

    internal int CallResultBase => _callBases.Peek() + 1;

    internal void EndCall()
    {
        if (_callBases.Count == 0) return;
        int handler = _callBases.Pop();
        if (IsOpen) lua_settop(L, handler - 1);
    }
}
