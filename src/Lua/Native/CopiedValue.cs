namespace Lua.Native;

/// <summary>The transform values the bridge can serve from a placement copy (C_* of the bridge).</summary>
internal enum CopiedValue
{
    Position = 1,
    LocalPosition,
    Rotation,
    LocalRotation,
    LocalScale,
}
