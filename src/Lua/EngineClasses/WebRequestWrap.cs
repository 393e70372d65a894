using Engine;

namespace Lua;

/// <summary>
/// Lua class <c>Engine.WebRequest</c>: scripts build a request, hand it to the web request manager and
/// read the outcome in their function.
/// </summary>
[LuaClass(typeof(WebRequest), "WebRequest", Base = typeof(object))]
[LuaReadWrite(nameof(WebRequest.url), nameof(WebRequest.method), nameof(WebRequest.timeout), nameof(WebRequest.downloadHandler),
    nameof(WebRequest.uploadHandler))]
[LuaReadOnly(nameof(WebRequest.isDone), nameof(WebRequest.error), nameof(WebRequest.isNetworkError), nameof(WebRequest.isHttpError),
    nameof(WebRequest.downloadProgress), nameof(WebRequest.uploadProgress))]
public static partial class WebRequestWrap
{
    [LuaConstructor]
    private static int New(in LuaStack s) => s.Count switch
    {
        0 => s.PushObject(new WebRequest()),
        1 when s.CheckTypes(1, typeof(string)) => s.PushObject(new WebRequest(s.ReadString(1)!)),
        2 when s.CheckTypes(1, typeof(string), typeof(string)) => s.PushObject(new WebRequest(s.ReadString(1)!, s.ReadString(2)!)),
        _ => throw LuaStack.CtorError(typeof(WebRequest)),
    };

    [LuaFunction(Count = 1)]
    private static int Get(in LuaStack s) => s.PushObject(WebRequest.Get(s.CheckString(1)!));

    [LuaFunction(Count = 1)]
    private static int Head(in LuaStack s) => s.PushObject(WebRequest.Head(s.CheckString(1)!));

    [LuaFunction(Count = 1)]
    private static int Delete(in LuaStack s) => s.PushObject(WebRequest.Delete(s.CheckString(1)!));

    /// <summary>Post(url, body, contentType): the body as it is.</summary>
    [LuaFunction(Count = 3)]
    private static int Post(in LuaStack s)
    {
        string? url = s.CheckString(1);
        string? body = s.CheckString(2);
        string? contentType = s.CheckString(3);
        return s.PushObject(WebRequest.Post(url!, body!, contentType!));
    }

    /// <summary>Put(url, body): the body's bytes as they are.</summary>
    [LuaFunction(Count = 2)]
    private static int Put(in LuaStack s)
    {
        string? url = s.CheckString(1);
        byte[]? body = s.CheckByteBuffer(2);
        return s.PushObject(WebRequest.Put(url!, body!));
    }

    [LuaFunction(Count = 3)]
    private static void SetRequestHeader(WebRequest self, in LuaStack s)
    {
        string? name = s.CheckString(2);
        string? value = s.CheckString(3);
        self.SetRequestHeader(name!, value!);
    }

    [LuaFunction(Count = 2)]
    private static int GetRequestHeader(WebRequest self, in LuaStack s) => s.Push(self.GetRequestHeader(s.CheckString(2)!));

    [LuaFunction(Count = 2)]
    private static int GetResponseHeader(WebRequest self, in LuaStack s) => s.Push(self.GetResponseHeader(s.CheckString(2)!));

    [LuaFunction(Count = 1)]
    private static void Abort(WebRequest self) => self.Abort();

    [LuaFunction(Count = 1)]
    private static void Dispose(WebRequest self) => self.Dispose();

    // Status codes are small: a plain Lua integer, so scripts compare it with numbers.
    [LuaGetter]
    private static int get_responseCode(WebRequest self, in LuaStack s) => s.Push((int)self.responseCode);
}
