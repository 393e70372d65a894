using BrevintaNS;
using Lua;

namespace Extends;

/// <summary>
/// The handler constructors of module <c>System</c> for the two outcomes of <c>init</c>: a handler from a
/// Lua function, or from a function and a table that it receives first. No function gives the one
/// shared handler that does nothing.
/// </summary>
[LuaModuleFunctions]
internal static partial class InitResultHandlersWrap
{
    /// <summary>Lets <c>init</c> take Lua functions for its two handlers.</summary>
    internal static void RegisterKinds()
    {
        DelegateFactory.RegisterAction<InitSuccessResult>();
        DelegateFactory.RegisterAction<InitFailedResult>();
    }

    [LuaFunction]
    private static int Action_BrevintaNS_InitSuccessResult(in LuaStack s) => s.PushObject(Handler<InitSuccessResult>(s));

    [LuaFunction]
    private static int Action_BrevintaNS_InitFailedResult(in LuaStack s) => s.PushObject(Handler<InitFailedResult>(s));

    private static Action<T> Handler<T>(in LuaStack s)
    {
        LuaFunction? function = s.CheckFunction(1);
        if (s.Count == 1) return DelegateFactory.Create<Action<T>>(function);
        LuaTable? self = s.CheckTable(2);
        if (function is null) return DelegateFactory.Create<Action<T>>(null);
        var callback = new LuaCallback(function);
        return record => callback.Invoke(self, record);
    }
}
