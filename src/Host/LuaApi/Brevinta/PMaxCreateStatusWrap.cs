/*
 * Lets scripts read and write a payout creation's status record, and build one with New whose
 * fields they fill in afterwards.
 */
using Lua;

namespace BrevintaNS;

/// <summary>Lua class <c>BrevintaNS.PMaxCreateStatus</c>.</summary>
[LuaClass(typeof(PMaxCreateStatus), "PMaxCreateStatus")]
[LuaReadWrite(nameof(PMaxCreateStatus.status), nameof(PMaxCreateStatus.type), nameof(PMaxCreateStatus.conf_id),
    nameof(PMaxCreateStatus.err))]
internal static partial class PMaxCreateStatusWrap
{
    [LuaConstructor(Count = 0)]
    private static int New(in LuaStack s) => s.PushObject(new PMaxCreateStatus());
}
