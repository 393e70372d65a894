using System.Runtime.InteropServices;

namespace Lua;

/// <summary>
/// The contents of a user object (struct handle of the native bridge): its slot in the object
/// table and the class table it was given as metatable, by which the bridge tells it from a
/// foreign userdata of the same size.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal struct UserObjectHandle
{
    public int Magic;
    public int Slot;
    public IntPtr Metatable;
}
