using Lua;

namespace BrevintaNS;

/// <summary>
/// Lua class <c>BrevintaNS.InitFailedResult</c>: what the failure handler of <c>init</c> receives.
/// </summary>
[LuaClass(typeof(InitFailedResult), "InitFailedResult")]
[LuaReadWrite(nameof(InitFailedResult.code), nameof(InitFailedResult.message))]
internal static partial class InitFailedResultWrap
{
    [LuaConstructor(Count = 2)]
    private static int New(in LuaStack s) => s.PushObject(new InitFailedResult(s.CheckInt(1), s.CheckString(2)!));
}
