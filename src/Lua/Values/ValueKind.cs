namespace Lua;

/// <summary>
/// The kind tag ("__kind" of the metatable) of the engine value types' Lua tables, as the
/// library's start-up script defines them.
/// </summary>
public enum ValueKind
{
    None = 0,
    Vector3 = 1,
    Quaternion = 2,
    Vector2 = 3,
    Color = 4,
    Vector4 = 5,
    Ray = 6,
    Bounds = 7,
    Touch = 8,
    LayerMask = 9,
    RaycastHit = 10,
}
