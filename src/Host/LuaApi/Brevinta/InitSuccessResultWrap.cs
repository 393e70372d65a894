using Lua;

namespace BrevintaNS;

/// <summary>Lua class <c>BrevintaNS.InitSuccessResult</c>: what the success handler of <c>init</c> receives.</summary>
[LuaClass(typeof(InitSuccessResult), "InitSuccessResult")]
internal static partial class InitSuccessResultWrap
{
    [LuaConstructor(Count = 0)]
    private static int New(in LuaStack s) => s.PushObject(new InitSuccessResult());
}
