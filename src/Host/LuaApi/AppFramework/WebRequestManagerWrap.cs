/*
 * Exposes the web request manager to Lua: a script passes the manager, a prepared request object
 * and a callback, and the manager is called with the last two.
 */
using Engine;
using Lua;

namespace AppFramework;

/// <summary>Lua class <c>AppFramework.WebRequestManager</c>.</summary>
[LuaClass(typeof(WebRequestManager), "WebRequestManager", Base = typeof(MonoBehaviour), EngineEquality = true)]
[LuaReadOnly(nameof(WebRequestManager.Instanse))]
public static partial class WebRequestManagerWrap
{
    [LuaFunction(Count = 3)]
    private static void Request(in LuaStack s)
    {
        WebRequestManager? obj = s.CheckObject<WebRequestManager>(1);
        WebRequest? uwr = s.CheckObject<WebRequest>(2);
        // Read ahead of the null test on the manager, since the missing-object error is given the
        // callback. The request is passed on without a null test here.
        LuaFunction? callback = s.CheckFunction(3);
        (obj ?? throw LuaStack.NoObjectError(callback)).Request(uwr, callback);
    }
}
