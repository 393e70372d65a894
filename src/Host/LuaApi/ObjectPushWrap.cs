using Engine;
using Lua;

/// <summary>
/// Lua class <c>ObjectPush</c>: a pushable body's switch, strength, radius and neighbour table;
/// <c>Enemy</c> reaches them through it. The table cannot be taken away: nil is refused.
/// </summary>
[LuaClass(typeof(ObjectPush), "ObjectPush", Base = typeof(MonoBehaviour), EngineEquality = true)]
[LuaReadWrite(nameof(ObjectPush.canPush), nameof(ObjectPush.pushForce), nameof(ObjectPush.radius))]
public static partial class ObjectPushWrap
{
    [LuaGetter]
    private static int get_neighbors(ObjectPush self, in LuaStack s) => s.PushObject(self.neighbors);

    [LuaSetter]
    private static void set_neighbors(ObjectPush self, in LuaStack s) =>
        self.neighbors = s.CheckObject<Dictionary<Rigidbody2D, ObjectPush>>(2) ?? throw s.TypeError(2, TypeNames.Of(typeof(Dictionary<Rigidbody2D, ObjectPush>)));
}
