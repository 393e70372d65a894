using BrevintaNS;
using Lua;

namespace Extends;

/// <summary>
/// The lists of records that the SDK's callbacks hand to scripts, as Lua classes of module
/// <c>System.Collections.Generic</c>. They add nothing of their own: the members of every host list
/// (<c>Count</c>, <c>l[0]</c>, <c>ToTable()</c>…) come from their base, the list of objects.
/// </summary>
[LuaClass(typeof(List<BillingItemDetails>), "List_BillingItemDetails", Base = typeof(List<object>))]
[LuaClass(typeof(List<BillingIapUnconsumedItem>), "List_BillingIapUnconsumedItem", Base = typeof(List<object>))]
[LuaClass(typeof(List<BillingSubscriptionItem>), "List_BillingSubscriptionItem", Base = typeof(List<object>))]
[LuaClass(typeof(List<PMaxHistoryItem>), "List_PMaxHistoryItem", Base = typeof(List<object>))]
internal static partial class SdkRecordListsWrap;
