using Lua;

namespace BrevintaNS;

/// <summary>Lua class <c>BrevintaNS.BillingIapUnconsumedItem</c>: texts only; a setter reads its value before it looks at the record.</summary>
[LuaClass(typeof(BillingIapUnconsumedItem), "BillingIapUnconsumedItem")]
[LuaReadOnly(nameof(BillingIapUnconsumedItem.id), nameof(BillingIapUnconsumedItem.orderId))]
internal static partial class BillingIapUnconsumedItemWrap
{
    [LuaConstructor(Count = 0)]
    private static int New(in LuaStack s) => s.PushObject(new BillingIapUnconsumedItem());

    [LuaSetter]
    private static void set_id(object self, in LuaStack s)
    {
        string? value = s.CheckString(2);
        ((BillingIapUnconsumedItem)self).id = value;
    }

    [LuaSetter]
    private static void set_orderId(object self, in LuaStack s)
    {
        string? value = s.CheckString(2);
        ((BillingIapUnconsumedItem)self).orderId = value;
    }
}
