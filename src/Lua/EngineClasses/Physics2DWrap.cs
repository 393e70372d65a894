/*
 * Gives Lua the 2D physics queries and the switches for layer pairs. These functions have no self,
 * so the script's first argument is at position 1. Those with optional arguments check the count
 * themselves, then Distance and Mask fill in what was left out through PhysicsArguments.
 */
using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.Physics2D</c>: gravity, which layer pairs collide, and ray and overlap queries.</summary>
[LuaClass(typeof(Physics2D), "Physics2D", Base = typeof(object))]
[LuaReadWrite(nameof(Physics2D.gravity), nameof(Physics2D.queriesHitTriggers))]
[LuaReadOnly(nameof(Physics2D.DefaultRaycastLayers), nameof(Physics2D.AllLayers), nameof(Physics2D.IgnoreRaycastLayer))]
internal static partial class Physics2DWrap
{
    /// <summary>(origin, direction [, distance [, layerMask]]): a hit table, whose collider is nil on a miss.</summary>
    [LuaFunction]
    private static int Raycast(in LuaStack s)
    {
        // With three arguments the third is the distance and the mask takes its default; a mask
        // can only be given after a distance.
        if (s.Count is < 2 or > 4) throw LuaStack.CountError(s.Count);
        return s.Push(Physics2D.Raycast(s.CheckVector2(1), s.CheckVector2(2), Distance(s, 3), Mask(s, 4)));
    }

    [LuaFunction]
    private static int OverlapPoint(in LuaStack s)
    {
        if (s.Count is < 1 or > 2) throw LuaStack.CountError(s.Count);
        return s.Push(Physics2D.OverlapPoint(s.CheckVector2(1), Mask(s, 2)));
    }

    [LuaFunction]
    private static int OverlapCircle(in LuaStack s)
    {
        if (s.Count is < 2 or > 3) throw LuaStack.CountError(s.Count);
        return s.Push(Physics2D.OverlapCircle(s.CheckVector2(1), s.CheckFloat(2), Mask(s, 3)));
    }

    [LuaFunction]
    private static int OverlapCircleAll(in LuaStack s)
    {
        if (s.Count is < 2 or > 3) throw LuaStack.CountError(s.Count);
        // The result is pushed as one object holding the hits, not as several Lua values.
        return s.PushObject(Physics2D.OverlapCircleAll(s.CheckVector2(1), s.CheckFloat(2), Mask(s, 3)));
    }

    [LuaFunction]
    private static void IgnoreLayerCollision(in LuaStack s)
    {
        if (s.Count is < 2 or > 3) throw LuaStack.CountError(s.Count);
        // Leaving out the third argument means true, so the pair is ignored; passing false makes
        // it collide again. The count test comes first so that a missing argument is not read.
        Physics2D.IgnoreLayerCollision(s.CheckInt(1), s.CheckInt(2), s.Count < 3 || s.CheckBoolean(3));
    }

    [LuaFunction(Count = 2)]
    private static int GetIgnoreLayerCollision(in LuaStack s) => s.Push(Physics2D.GetIgnoreLayerCollision(s.CheckInt(1), s.CheckInt(2)));

    private static float Distance(in LuaStack s, int pos) => PhysicsArguments.Distance(s, pos);

    private static int Mask(in LuaStack s, int pos) => PhysicsArguments.Mask(s, pos, Physics2D.DefaultRaycastLayers);
}
