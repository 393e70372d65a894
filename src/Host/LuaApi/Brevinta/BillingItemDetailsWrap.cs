/*
 * Lets scripts create an empty item-details record and read or write the four members listed in
 * the attribute; the constructor takes no values.
 */
using Lua;

namespace BrevintaNS;

/// <summary>Lua class <c>BrevintaNS.BillingItemDetails</c>: texts only.</summary>
[LuaClass(typeof(BillingItemDetails), "BillingItemDetails")]
[LuaReadWrite(nameof(BillingItemDetails.id), nameof(BillingItemDetails.type), nameof(BillingItemDetails.price),
    nameof(BillingItemDetails.originalPrice))]
internal static partial class BillingItemDetailsWrap
{
    [LuaConstructor(Count = 0)]
    private static int New(in LuaStack s) => s.PushObject(new BillingItemDetails());
}
