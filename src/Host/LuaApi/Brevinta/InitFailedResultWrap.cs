using Lua;

namespace BrevintaNS;

/// <summary>
/// Lua class <c>BrevintaNS.InitFailedResult</c>: what the failure handler of <c>init</c> receives. A
/// setter reads its value before it looks at the record.
/// </summary>
[LuaClass(typeof(InitFailedResult), "InitFailedResult")]
[LuaReadOnly(nameof(InitFailedResult.code), nameof(InitFailedResult.message))]
internal static partial class InitFailedResultWrap
{
    [LuaConstructor(Count = 2)]
    private static int New(in LuaStack s) => s.PushObject(new InitFailedResult(s.CheckInt(1), s.CheckString(2)!));

    [LuaSetter]
    private static void set_code(object self, in LuaStack s)
    {
        int value = s.CheckInt(2);
        ((InitFailedResult)self).code = value;
    }

    [LuaSetter]
    private static void set_message(object self, in LuaStack s)
    {
        string? value = s.CheckString(2);
        ((InitFailedResult)self).message = value!;
    }
}
