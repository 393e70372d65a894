/*
 * Binds WebRequestManager by hand: Register names the entries, and each entry does its own try and
 * catch, because an exception must not escape into the native caller; LuaStack.Fail turns it into
 * the return value.
 */
using System.Runtime.InteropServices;
using Engine;
using Lua;

namespace AppFramework;

/// <summary>Lua class AppFramework.WebRequestManager.</summary>
public static unsafe class WebRequestManagerWrap
{
    public static void Register(LuaRegistrar r)
    {
        r.BeginClass(typeof(WebRequestManager), typeof(MonoBehaviour), "WebRequestManager");
        r.RegFunction("Request", &Request);
        r.RegFunction("__eq", LuaRegistrar.EqualsFunction);
        r.RegFunction("__tostring", LuaRegistrar.ToStringFunction);
        r.RegVar("Instanse", &get_Instanse, null);
        r.EndClass();
    }

    [UnmanagedCallersOnly]
    private static int Request(IntPtr L)
    {
        try
        {
            var s = new LuaStack(L);
            s.CheckCount(3);
            WebRequestManager? obj = s.CheckObject<WebRequestManager>(1);
            WebRequest? uwr = s.CheckObject<WebRequest>(2);
            // The callback is a disposable reference. With no manager to receive it, this method
            // must release it before throwing; otherwise the reference would stay held. Once
            // Request is called, the callback is passed on and is not disposed here.
            LuaFunction? callback = s.CheckFunction(3);
            if (obj is null)
            {
                callback?.Dispose();
                throw new NullReferenceException();
            }
            obj.Request(uwr, callback);
            return 0;
        }
        catch (Exception e) { return LuaStack.Fail(L, e); }
    }

    [UnmanagedCallersOnly]
    private static int get_Instanse(IntPtr L)
    {
        try { return new LuaStack(L).Push(WebRequestManager.Instanse); }
        catch (Exception e) { return LuaStack.Fail(L, e); }
    }
}
