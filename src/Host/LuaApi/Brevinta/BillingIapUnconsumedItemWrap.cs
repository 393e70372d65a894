/*
 * Lets scripts create an empty record of an unconsumed purchase and read or write its two listed
 * members; the constructor takes no values.
 */
using Lua;

namespace BrevintaNS;

/// <summary>Lua class <c>BrevintaNS.BillingIapUnconsumedItem</c>: texts only.</summary>
[LuaClass(typeof(BillingIapUnconsumedItem), "BillingIapUnconsumedItem")]
[LuaReadWrite(nameof(BillingIapUnconsumedItem.id), nameof(BillingIapUnconsumedItem.orderId))]
internal static partial class BillingIapUnconsumedItemWrap
{
    [LuaConstructor(Count = 0)]
    private static int New(in LuaStack s) => s.PushObject(new BillingIapUnconsumedItem());
}
