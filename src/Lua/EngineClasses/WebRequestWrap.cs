using System.Runtime.InteropServices;
using Engine;

namespace Lua;

/// <summary>
/// Lua class Engine.WebRequest: scripts build a request, hand it to the web request manager and
/// read the outcome in their function.
/// </summary>
public static unsafe class WebRequestWrap
{
    public static void Register(LuaRegistrar r)
    {
        r.BeginClass(typeof(WebRequest), typeof(object), "WebRequest");
        r.RegFunction("New", &New);
        r.RegFunction("Get", &Get);
        r.RegFunction("Head", &Head);
        r.RegFunction("Delete", &Delete);
        r.RegFunction("Post", &Post);
        r.RegFunction("Put", &Put);
        r.RegFunction("SetRequestHeader", &SetRequestHeader);
        r.RegFunction("GetRequestHeader", &GetRequestHeader);
        r.RegFunction("GetResponseHeader", &GetResponseHeader);
        r.RegFunction("Abort", &Abort);
        r.RegFunction("Dispose", &Dispose);
        r.RegFunction("__tostring", LuaRegistrar.ToStringFunction);
        r.RegVar("url", &get_url, &set_url);
        r.RegVar("method", &get_method, &set_method);
        r.RegVar("timeout", &get_timeout, &set_timeout);
        r.RegVar("downloadHandler", &get_downloadHandler, &set_downloadHandler);
        r.RegVar("uploadHandler", &get_uploadHandler, &set_uploadHandler);
        r.RegVar("isDone", &get_isDone, null);
        r.RegVar("error", &get_error, null);
        r.RegVar("responseCode", &get_responseCode, null);
        r.RegVar("isNetworkError", &get_isNetworkError, null);
        r.RegVar("isHttpError", &get_isHttpError, null);
        r.RegVar("downloadProgress", &get_downloadProgress, null);
        r.RegVar("uploadProgress", &get_uploadProgress, null);
        r.EndClass();
    }

    [UnmanagedCallersOnly]
    private static int New(IntPtr L)
    {
        try
        {
            var s = new LuaStack(L);
            return s.Count switch
            {
                0 => s.PushObject(new WebRequest()),
                1 when s.CheckTypes(1, typeof(string)) => s.PushObject(new WebRequest(s.ReadString(1)!)),
                2 when s.CheckTypes(1, typeof(string), typeof(string)) => s.PushObject(new WebRequest(s.ReadString(1)!, s.ReadString(2)!)),
                _ => throw LuaStack.CtorError(typeof(WebRequest)),
            };
        }
        catch (Exception e) { return LuaStack.Fail(L, e); }
    }

    [UnmanagedCallersOnly]
    private static int Get(IntPtr L)
    {
        try
        {
            var s = new LuaStack(L);
            s.CheckCount(1);
            return s.PushObject(WebRequest.Get(s.CheckString(1)!));
        }
        catch (Exception e) { return LuaStack.Fail(L, e); }
    }

    [UnmanagedCallersOnly]
    private static int Head(IntPtr L)
    {
        try
        {
            var s = new LuaStack(L);
            s.CheckCount(1);
            return s.PushObject(WebRequest.Head(s.CheckString(1)!));
        }
        catch (Exception e) { return LuaStack.Fail(L, e); }
    }

    [UnmanagedCallersOnly]
    private static int Delete(IntPtr L)
    {
        try
        {
            var s = new LuaStack(L);
            s.CheckCount(1);
            return s.PushObject(WebRequest.Delete(s.CheckString(1)!));
        }
        catch (Exception e) { return LuaStack.Fail(L, e); }
    }

    /// <summary>Post(url, body, contentType): the body as it is.</summary>
    [UnmanagedCallersOnly]
    private static int Post(IntPtr L)
    {
        try
        {
            var s = new LuaStack(L);
            s.CheckCount(3);
            string? url = s.CheckString(1);
            string? body = s.CheckString(2);
            string? contentType = s.CheckString(3);
            return s.PushObject(WebRequest.Post(url!, body!, contentType!));
        }
        catch (Exception e) { return LuaStack.Fail(L, e); }
    }

    /// <summary>Put(url, body): the body's bytes as they are.</summary>
    [UnmanagedCallersOnly]
    private static int Put(IntPtr L)
    {
        try
        {
            var s = new LuaStack(L);
            s.CheckCount(2);
            string? url = s.CheckString(1);
            byte[]? body = s.CheckByteBuffer(2);
            return s.PushObject(WebRequest.Put(url!, body!));
        }
        catch (Exception e) { return LuaStack.Fail(L, e); }
    }

    [UnmanagedCallersOnly]
    private static int SetRequestHeader(IntPtr L)
    {
        try
        {
            var s = new LuaStack(L);
            s.CheckCount(3);
            WebRequest? obj = s.CheckObject<WebRequest>(1);
            string? name = s.CheckString(2);
            string? value = s.CheckString(3);
            obj!.SetRequestHeader(name!, value!);
            return 0;
        }
        catch (Exception e) { return LuaStack.Fail(L, e); }
    }

    [UnmanagedCallersOnly]
    private static int GetRequestHeader(IntPtr L)
    {
        try
        {
            var s = new LuaStack(L);
            s.CheckCount(2);
            WebRequest? obj = s.CheckObject<WebRequest>(1);
            return s.Push(obj!.GetRequestHeader(s.CheckString(2)!));
        }
        catch (Exception e) { return LuaStack.Fail(L, e); }
    }

    [UnmanagedCallersOnly]
    private static int GetResponseHeader(IntPtr L)
    {
        try
        {
            var s = new LuaStack(L);
            s.CheckCount(2);
            WebRequest? obj = s.CheckObject<WebRequest>(1);
            return s.Push(obj!.GetResponseHeader(s.CheckString(2)!));
        }
        catch (Exception e) { return LuaStack.Fail(L, e); }
    }

    [UnmanagedCallersOnly]
    private static int Abort(IntPtr L)
    {
        try
        {
            var s = new LuaStack(L);
            s.CheckCount(1);
            s.CheckObject<WebRequest>(1)!.Abort();
            return 0;
        }
        catch (Exception e) { return LuaStack.Fail(L, e); }
    }

    [UnmanagedCallersOnly]
    private static int Dispose(IntPtr L)
    {
        try
        {
            var s = new LuaStack(L);
            s.CheckCount(1);
            s.CheckObject<WebRequest>(1)!.Dispose();
            return 0;
        }
        catch (Exception e) { return LuaStack.Fail(L, e); }
    }

    private static WebRequest Self(LuaStack s) => (WebRequest)s.ReadObject(1)!;

    [UnmanagedCallersOnly]
    private static int get_url(IntPtr L)
    {
        try { var s = new LuaStack(L); return s.Push(Self(s).url); }
        catch (Exception e) { return LuaStack.FailVar(L, e, "url"); }
    }

    [UnmanagedCallersOnly]
    private static int set_url(IntPtr L)
    {
        try { var s = new LuaStack(L); WebRequest obj = Self(s); obj.url = s.CheckString(2)!; return 0; }
        catch (Exception e) { return LuaStack.FailVar(L, e, "url"); }
    }

    [UnmanagedCallersOnly]
    private static int get_method(IntPtr L)
    {
        try { var s = new LuaStack(L); return s.Push(Self(s).method); }
        catch (Exception e) { return LuaStack.FailVar(L, e, "method"); }
    }

    [UnmanagedCallersOnly]
    private static int set_method(IntPtr L)
    {
        try { var s = new LuaStack(L); WebRequest obj = Self(s); obj.method = s.CheckString(2)!; return 0; }
        catch (Exception e) { return LuaStack.FailVar(L, e, "method"); }
    }

    [UnmanagedCallersOnly]
    private static int get_timeout(IntPtr L)
    {
        try { var s = new LuaStack(L); return s.Push(Self(s).timeout); }
        catch (Exception e) { return LuaStack.FailVar(L, e, "timeout"); }
    }

    [UnmanagedCallersOnly]
    private static int set_timeout(IntPtr L)
    {
        try { var s = new LuaStack(L); WebRequest obj = Self(s); obj.timeout = s.CheckInt(2); return 0; }
        catch (Exception e) { return LuaStack.FailVar(L, e, "timeout"); }
    }

    [UnmanagedCallersOnly]
    private static int get_downloadHandler(IntPtr L)
    {
        try { var s = new LuaStack(L); return s.PushObject(Self(s).downloadHandler); }
        catch (Exception e) { return LuaStack.FailVar(L, e, "downloadHandler"); }
    }

    [UnmanagedCallersOnly]
    private static int set_downloadHandler(IntPtr L)
    {
        try { var s = new LuaStack(L); WebRequest obj = Self(s); obj.downloadHandler = s.CheckObject<DownloadHandler>(2); return 0; }
        catch (Exception e) { return LuaStack.FailVar(L, e, "downloadHandler"); }
    }

    [UnmanagedCallersOnly]
    private static int get_uploadHandler(IntPtr L)
    {
        try { var s = new LuaStack(L); return s.PushObject(Self(s).uploadHandler); }
        catch (Exception e) { return LuaStack.FailVar(L, e, "uploadHandler"); }
    }

    [UnmanagedCallersOnly]
    private static int set_uploadHandler(IntPtr L)
    {
        try { var s = new LuaStack(L); WebRequest obj = Self(s); obj.uploadHandler = s.CheckObject<UploadHandler>(2); return 0; }
        catch (Exception e) { return LuaStack.FailVar(L, e, "uploadHandler"); }
    }

    [UnmanagedCallersOnly]
    private static int get_isDone(IntPtr L)
    {
        try { var s = new LuaStack(L); return s.Push(Self(s).isDone); }
        catch (Exception e) { return LuaStack.FailVar(L, e, "isDone"); }
    }

    [UnmanagedCallersOnly]
    private static int get_error(IntPtr L)
    {
        try { var s = new LuaStack(L); return s.Push(Self(s).error); }
        catch (Exception e) { return LuaStack.FailVar(L, e, "error"); }
    }

    // Status codes are small: a plain Lua integer, so scripts compare it with numbers.
    [UnmanagedCallersOnly]
    private static int get_responseCode(IntPtr L)
    {
        try { var s = new LuaStack(L); return s.Push((int)Self(s).responseCode); }
        catch (Exception e) { return LuaStack.FailVar(L, e, "responseCode"); }
    }

    [UnmanagedCallersOnly]
    private static int get_isNetworkError(IntPtr L)
    {
        try { var s = new LuaStack(L); return s.Push(Self(s).isNetworkError); }
        catch (Exception e) { return LuaStack.FailVar(L, e, "isNetworkError"); }
    }

    [UnmanagedCallersOnly]
    private static int get_isHttpError(IntPtr L)
    {
        try { var s = new LuaStack(L); return s.Push(Self(s).isHttpError); }
        catch (Exception e) { return LuaStack.FailVar(L, e, "isHttpError"); }
    }

    [UnmanagedCallersOnly]
    private static int get_downloadProgress(IntPtr L)
    {
        try { var s = new LuaStack(L); return s.Push(Self(s).downloadProgress); }
        catch (Exception e) { return LuaStack.FailVar(L, e, "downloadProgress"); }
    }

    [UnmanagedCallersOnly]
    private static int get_uploadProgress(IntPtr L)
    {
        try { var s = new LuaStack(L); return s.Push(Self(s).uploadProgress); }
        catch (Exception e) { return LuaStack.FailVar(L, e, "uploadProgress"); }
    }
}
