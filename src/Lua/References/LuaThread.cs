namespace Lua;

/// <summary>A reference to a Lua coroutine, as the any-value read gives it.</summary>
public sealed class LuaThread : LuaRef
{
    internal LuaThread(LuaState state, int reference, IntPtr pointer) : base(state, reference, pointer) { }
}
