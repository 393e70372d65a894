using Engine;
using Lua;

/// <summary>
/// Lua class <c>Laser</c>: <c>fire</c> takes the target, the time, the function to call on arrival
/// (nil for none) and, as a fifth value, the shot's own hit effect; the count alone picks the form.
/// </summary>
[LuaClass(typeof(Laser), "Laser", Base = typeof(MonoBehaviour), EngineEquality = true)]
[LuaReadWrite(nameof(Laser.MeHitEffect), nameof(Laser.EndPos), nameof(Laser.usetime))]
public static partial class LaserWrap
{
    [LuaFunction]
    private static void fire(in LuaStack s)
    {
        bool fits = s.Count switch
        {
            4 => s.CheckTypes(1, typeof(Laser), typeof(Vector3), typeof(float), typeof(LuaFunction)),
            5 => s.CheckTypes(1, typeof(Laser), typeof(Vector3), typeof(float), typeof(LuaFunction), typeof(GameObject)),
            _ => false,
        };
        if (!fits) throw LuaStack.OverloadError(typeof(Laser), "fire");
        var self = s.ReadObject(1) as Laser;
        Vector3 endPos = s.ReadVector3(2);
        float time = s.ReadFloat(3);
        LuaFunction? onFinish = s.ReadFunction(4);
        var effect = s.Count == 5 ? s.ReadObject(5) as GameObject : null;
        if (self is null) throw LuaStack.NoObjectError(onFinish);
        self.fire(endPos, time, onFinish, effect);
    }

    [LuaFunction(Count = 1)]
    private static void clearHitEffect(Laser self) => self.clearHitEffect();
}
