using System.Text;
using Engine;
using static Lua.Native.LuaNative;

namespace Lua;

/// <summary>
/// The Lua thread running on this thread, so that an error logged meanwhile carries Lua's stack:
/// every protected call from the host enters its state's main thread, and a binding function that
/// logs enters the very thread (a coroutine's, maybe) that called it. The text is made by the bridge
/// in a buffer of ours, which allocates nothing in Lua and raises nothing.
/// </summary>
internal static unsafe class LuaCallStack
{
    // Room for a deep stack's shown levels with long source names; a longer text is cut.
    private const int TextSize = 8192;

    [ThreadStatic] private static LuaState? s_state;
    [ThreadStatic] private static IntPtr s_thread;

    public static void Install() => ScriptCallStack.Reader = Read;

    /// <summary>Makes thread (of state) the running one; gives the one before, for <see cref="Leave"/>.</summary>
    public static (LuaState? State, IntPtr Thread) Enter(LuaState state, IntPtr thread)
    {
        (LuaState?, IntPtr) outer = (s_state, s_thread);
        s_state = state;
        s_thread = thread;
        return outer;
    }

    public static void Leave((LuaState? State, IntPtr Thread) outer)
    {
        s_state = outer.State;
        s_thread = outer.Thread;
    }

    private static string? Read()
    {
        if (s_state is not { IsOpen: true }) return null;
        byte* text = stackalloc byte[TextSize];
        int length = bridge_stacktext(s_thread, text, TextSize);
        return Encoding.UTF8.GetString(text, length);
    }
}
