/*
 * Lets scripts read and write one payout history record, and build one with New, which takes no
 * values, so the fields are filled in afterwards.
 */
using Lua;

namespace BrevintaNS;

/// <summary>Lua class <c>BrevintaNS.PMaxHistoryItem</c>.</summary>
[LuaClass(typeof(PMaxHistoryItem), "PMaxHistoryItem")]
[LuaReadWrite(nameof(PMaxHistoryItem.id), nameof(PMaxHistoryItem.conf_id), nameof(PMaxHistoryItem.currency), nameof(PMaxHistoryItem.amount),
    nameof(PMaxHistoryItem.create_time), nameof(PMaxHistoryItem.state), nameof(PMaxHistoryItem.type), nameof(PMaxHistoryItem.code))]
internal static partial class PMaxHistoryItemWrap
{
    [LuaConstructor(Count = 0)]
    private static int New(in LuaStack s) => s.PushObject(new PMaxHistoryItem());
}
