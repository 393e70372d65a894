using System.Runtime.CompilerServices;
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
    // Room for the 21 levels that a deep stack shows, each with the longest source name and a tail-call line; a longer text is cut.
    private const int TextSize = 4096;

    [ThreadStatic] private static LuaState? s_state;
    [ThreadStatic] private static IntPtr s_thread;

    // The text last made on this thread, and its bytes: errors logged again and again from one place
    // (a flood) share one string instead of making it anew each time.
    [ThreadStatic] private static string? s_lastText;
    [ThreadStatic] private static byte[]? s_lastBytes;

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

    // The buffer is written before it is read: clearing its 4 KB first would cost more than the text itself.
    [SkipLocalsInit]
    private static string? Read()
    {
        if (s_state is not { IsOpen: true }) return null;
        byte* buffer = stackalloc byte[TextSize];
        var text = new ReadOnlySpan<byte>(buffer, bridge_stacktext(s_thread, buffer, TextSize));
        if (s_lastText is null || !text.SequenceEqual(s_lastBytes))
        {
            s_lastText = Encoding.UTF8.GetString(text);
            s_lastBytes = text.ToArray();
        }
        return s_lastText;
    }
}
