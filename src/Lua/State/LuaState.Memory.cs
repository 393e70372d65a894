using Lua.Native;
using static Lua.Native.LuaNative;

namespace Lua;

// The machine's memory limit.
public sealed unsafe partial class LuaState
{
    private long _memoryLimit = long.MaxValue;

    /// <summary>
    /// Bytes Lua may hold; none (<see cref="long.MaxValue"/>) until set. Past it an allocation of a
    /// script fails as Lua's "not enough memory" error in that script, which may catch it, and the
    /// host goes on; host functions and the host's own pushes are never refused.
    /// </summary>
    public long MemoryLimit
    {
        get => _memoryLimit;
        set
        {
            ThrowIfClosed();
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            if (bridge_setmemorylimit(L, (nuint)value) != BridgeStatus.Done) throw new OutOfMemoryException("no room to count the Lua machine's memory");
            _memoryLimit = value;
        }
    }
}
