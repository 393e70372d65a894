using Lua;

namespace BrevintaNS;

/// <summary>
/// Lua class <c>BrevintaNS.BillingSubscriptionItem</c>: <c>expireTime</c> crosses as the library's 64-bit
/// value, as <c>serverTimeMillis</c> does.
/// </summary>
[LuaClass(typeof(BillingSubscriptionItem), "BillingSubscriptionItem")]
[LuaReadWrite(nameof(BillingSubscriptionItem.id), nameof(BillingSubscriptionItem.expireTime))]
internal static partial class BillingSubscriptionItemWrap
{
    [LuaConstructor(Count = 0)]
    private static int New(in LuaStack s) => s.PushObject(new BillingSubscriptionItem());
}
