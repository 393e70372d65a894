using Lua;

namespace AppFramework;

/// <summary>
/// The Lua–Java bridge of the phone builds: its native half, opened on the Lua state, and its
/// Java class, whose static initialisation the Lua manager calls once. The desktop has neither,
/// so this stand-in does nothing; tests put a failing one in its place.
/// </summary>
public class LuaJavaBridge
{
    public static LuaJavaBridge Current { get; set; } = new();

    /// <summary>Opens the bridge's native half on the state.</summary>
    public virtual void OpenNative(LuaState state) { }

    /// <summary>Calls the Java class's static initialisation.</summary>
    public virtual void Initialise() { }
}
