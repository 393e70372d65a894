using Lua;

namespace BrevintaNS;

/// <summary>
/// Lua class <c>BrevintaNS.BillingSubscriptionItem</c>: <c>expireTime</c> crosses as the library's 64-bit
/// value, as <c>serverTimeMillis</c> does; a setter reads its value before it looks at the record.
/// </summary>
[LuaClass(typeof(BillingSubscriptionItem), "BillingSubscriptionItem")]
[LuaReadOnly(nameof(BillingSubscriptionItem.id), nameof(BillingSubscriptionItem.expireTime))]
internal static partial class BillingSubscriptionItemWrap
{
    [LuaConstructor(Count = 0)]
    private static int New(in LuaStack s) => s.PushObject(new BillingSubscriptionItem());

    [LuaSetter]
    private static void set_id(object self, in LuaStack s)
    {
        string? value = s.CheckString(2);
        ((BillingSubscriptionItem)self).id = value;
    }

    [LuaSetter]
    private static void set_expireTime(object self, in LuaStack s)
    {
        long value = s.CheckLong(2);
        ((BillingSubscriptionItem)self).expireTime = value;
    }
}
