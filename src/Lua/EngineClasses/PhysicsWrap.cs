using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.Physics</c>: which layer pairs of 3D shapes touch, and the ray query.</summary>
[LuaClass(typeof(Engine.Physics), "Physics", Base = typeof(object))]
[LuaReadWrite(nameof(Engine.Physics.queriesHitTriggers))]
[LuaReadOnly(nameof(Engine.Physics.DefaultRaycastLayers), nameof(Engine.Physics.AllLayers), nameof(Engine.Physics.IgnoreRaycastLayer))]
internal static partial class PhysicsWrap
{
    /// <summary>
    /// (ray [, distance [, layerMask]]) or (origin, direction [, distance [, layerMask]]): whether
    /// something was hit, and the hit table (nil on a miss).
    /// </summary>
    [LuaFunction]
    private static int Raycast(in LuaStack s)
    {
        int next;
        Ray ray;
        if (s.Count >= 1 && s.ValueKindAt(1) == ValueKind.Ray)
        {
            ray = s.ReadRay(1);
            next = 2;
        }
        else
        {
            if (s.Count < 2) throw LuaStack.CountError(s.Count);
            ray = new Ray(s.CheckVector3(1), s.CheckVector3(2));
            next = 3;
        }
        if (s.Count > next + 1) throw LuaStack.CountError(s.Count);
        bool hit = Engine.Physics.Raycast(ray.origin, ray.direction, out RaycastHit info, PhysicsArguments.Distance(s, next),
            PhysicsArguments.Mask(s, next + 1, Engine.Physics.DefaultRaycastLayers));
        s.Push(hit);
        if (hit) s.Push(info);
        else s.PushNil();
        return 2;
    }

    [LuaFunction]
    private static void IgnoreLayerCollision(in LuaStack s)
    {
        if (s.Count is < 2 or > 3) throw LuaStack.CountError(s.Count);
        Engine.Physics.IgnoreLayerCollision(s.CheckInt(1), s.CheckInt(2), s.Count < 3 || s.CheckBoolean(3));
    }

    [LuaFunction(Count = 2)]
    private static int GetIgnoreLayerCollision(in LuaStack s) => s.Push(Engine.Physics.GetIgnoreLayerCollision(s.CheckInt(1), s.CheckInt(2)));
}
