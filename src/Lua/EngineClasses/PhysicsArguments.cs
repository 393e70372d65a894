namespace Lua;

/// <summary>The optional trailing arguments of the physics queries.</summary>
internal static class PhysicsArguments
{
    /// <summary>A length, unlimited when left out.</summary>
    public static float Distance(in LuaStack s, int pos) => s.Count >= pos ? s.CheckFloat(pos) : float.PositiveInfinity;

    /// <summary>A layer mask as a number or a layer-mask table; the default layers when left out.</summary>
    public static int Mask(in LuaStack s, int pos, int defaultLayers)
    {
        if (s.Count < pos) return defaultLayers;
        return s.ValueKindAt(pos) == ValueKind.LayerMask ? s.ReadLayerMask(pos).value : s.CheckInt(pos);
    }
}
