using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// A transform's placement as plain floats in memory that never moves, which native code reads
/// without calling into the engine (struct placement of the Lua bridge; the layouts must agree).
/// The locals always match the transform; the world values only while <see cref="World"/> is set.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public struct PlacementCopy
{
    /// <summary>Set while a live transform owns the copy.</summary>
    public const int Live = 1;

    /// <summary>Set while the transform has no parent: its world position and rotation are then its local ones.</summary>
    public const int Root = 2;

    /// <summary>Set while the transform's world placement is fresh and <see cref="Position"/> and <see cref="Rotation"/> hold it.</summary>
    public const int World = 4;

    /// <summary>Changes each time the copy passes to another transform, so a reader that kept an old number sees it is not its own.</summary>
    public int Generation;

    /// <summary><see cref="Live"/>, <see cref="Root"/> and <see cref="World"/>; 0 while no live transform owns the copy.</summary>
    public int Flags;

    public Vector3 LocalPosition;
    public Quaternion LocalRotation;
    public Vector3 LocalScale;
    public Vector3 Position;
    public Quaternion Rotation;
}
