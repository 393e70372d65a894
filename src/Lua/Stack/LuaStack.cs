using System.Runtime.CompilerServices;
using static Lua.Native.LuaNative;

namespace Lua;

/// <summary>
/// The view a binding function has of its Lua call: argument count and types, checks and reads
/// of arguments by position (from 1), pushes of results, and the binding failures. Cheap to make:
/// <c>var s = new LuaStack(L);</c> at the top of every binding function.
/// Every check either returns the converted value or throws a <see cref="LuaException"/> whose
/// message is the text Lua will see; the binding function's catch turns it into the Lua error
/// (<see cref="Fail"/>, <see cref="FailVar"/>).
/// </summary>
public readonly unsafe partial struct LuaStack
{
    public readonly IntPtr L;
    public readonly LuaState State;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public LuaStack(IntPtr l)
    {
        L = l;
        State = LuaState.Of(l);
    }

    internal LuaStack(IntPtr l, LuaState state)
    {
        L = l;
        State = state;
    }

    /// <summary>Number of values passed (the object included for a method call).</summary>
    public int Count
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => lua_gettop(L);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public LuaType TypeAt(int pos) => (LuaType)lua_type(L, pos);

    /// <summary>Passes when exactly n values were given.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void CheckCount(int n)
    {
        int count = lua_gettop(L);
        if (count != n) throw CountError(count);
    }

    /// <summary>The constructor's count test: another count is the constructor error of the type.</summary>
    public void CheckCtorCount(Type type, int n = 0)
    {
        if (lua_gettop(L) != n) throw CtorError(type);
    }

    public static LuaException CountError(int count) => new($"no overload for method takes '{count}' arguments");

    public static LuaException OverloadError(Type type, string luaName) =>
        new($"invalid arguments to method: {TypeNames.Of(type)}.{luaName}");

    /// <summary>A member called on no object: the reference read for the call gives its count back first.</summary>
    public static NullReferenceException NoObjectError(LuaRef? read)
    {
        read?.Dispose();
        return new NullReferenceException();
    }

    /// <summary>
    /// Position 1 as the object of a variable, for an accessor that reads its value first (and so runs
    /// in the plain frame): no object there is the nil-object error.
    /// </summary>
    public T VariableOwner<T>(string variable) => ReadObject(1) is { } obj ? (T)obj : throw new LuaException(NilObjectMessage(variable));

    /// <summary>An index outside a container's elements: "index {index} is out of range: the {container} holds {count} elements".</summary>
    public static LuaException IndexError(int index, int count, string container) =>
        new($"index {index} is out of range: the {container} holds {count} element{(count == 1 ? "" : "s")}");

    public static LuaException CtorError(Type type) => new($"invalid arguments to ctor method: {TypeNames.Of(type)}.New");

    /// <summary>The refused-argument error: "{expected} expected, got {what is there}".</summary>
    public LuaException TypeError(int pos, string expected) => ArgError(pos, $"{expected} expected, got {GotName(pos)}");

    /// <summary>Lua's standard argument error for a position, built without raising.</summary>
    public LuaException ArgError(int pos, string detail)
    {
        byte* debug = stackalloc byte[256];
        if (lua_getstack(L, 0, debug) == 0) return new LuaException($"bad argument #{pos} ({detail})");
        byte* what = stackalloc byte[] { (byte)'n', 0 };
        lua_getinfo(L, what, debug);
        // lua_Debug begins with: int event; const char *name; const char *namewhat.
        string? name = ReadCString(*(byte**)(debug + 8));
        string? nameWhat = ReadCString(*(byte**)(debug + 16));
        // A variable's accessor runs inside the index metamethod, which passes the name at 3.
        if (nameWhat == "metamethod" && lua_type(L, 3) == (int)LuaType.String) name = ToManagedString(L, 3);
        if (nameWhat == "method")
        {
            pos--;
            if (pos == 0) return new LuaException($"calling '{name}' on bad self ({detail})");
        }
        return new LuaException($"bad argument #{pos} to '{name ?? "?"}' ({detail})");
    }

    /// <summary>What a message shows for the value at pos: a host object's class, else Lua's type name.</summary>
    public string GotName(int pos)
    {
        if (ReadObject(pos) is { } obj) return TypeNames.Of(obj.GetType());
        return TypeNames.Of(TypeAt(pos));
    }

    /// <summary>
    /// Ends a failed binding function: keeps the failure as the state's last host error and returns
    /// the count that makes the bridge raise its message as the Lua error.
    /// </summary>
    public static int Fail(IntPtr l, Exception error) => Raise(l, error, error.Message);

    /// <summary>
    /// As <see cref="Fail"/> for a variable getter or setter: when position 1 holds no object the
    /// message is "attempt to index {name} on a nil value", whatever the failure was.
    /// </summary>
    public static int FailVar(IntPtr l, Exception error, string name)
    {
        bool noObject = new LuaStack(l).ReadObject(1) is null;
        return Raise(l, error, noObject ? NilObjectMessage(name) : error.Message);
    }

    private static string NilObjectMessage(string variable) => $"attempt to index {variable} on a nil value";

    private static int Raise(IntPtr l, Exception error, string message)
    {
        LuaState.Of(l).LastHostError = error;
        PushString(l, message);
        return -1;
    }

    private static string? ReadCString(byte* p) => System.Runtime.InteropServices.Marshal.PtrToStringUTF8((IntPtr)p);
}
