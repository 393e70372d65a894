using Lua;

namespace BrevintaNS;

/// <summary>Lua class <c>BrevintaNS.BrevintaEventsUtils</c>: a named game event sent as the SDK's common event.</summary>
[LuaClass(typeof(BrevintaEventsUtils), "BrevintaEventsUtils")]
internal static partial class BrevintaEventsUtilsWrap
{
    [LuaFunction(Count = 0)]
    private static int getInstance(in LuaStack s) => s.PushObject(BrevintaEventsUtils.getInstance());

    [LuaFunction(Count = 3)]
    private static void logCommonEvent(BrevintaEventsUtils self, in LuaStack s) =>
        self.logCommonEvent(s.CheckString(2), s.CheckObject<Dictionary<string, object>>(3));
}
