using System.Runtime.InteropServices;

namespace Lua;

/// <summary>
/// The contents of a user object (struct handle of the native bridge): its slot in the object
/// table and the class table it was given as metatable, by which the bridge tells it from a
/// foreign userdata of the same size; for a transform, the number and generation of its placement
/// copy (<see cref="Engine.PlacementCopies"/>), from which the bridge serves its value getters.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal struct UserObjectHandle
{
    public int Magic;
    public int Slot;
    public IntPtr Metatable;
    public int Placement;
    public int Generation;
}
