using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.DownloadHandler</c>: what scripts read of an answer's body.</summary>
[LuaClass(typeof(DownloadHandler), "DownloadHandler", Base = typeof(object))]
[LuaReadOnly(nameof(DownloadHandler.text))]
[LuaReadOnly(nameof(DownloadHandler.isDone), nameof(DownloadHandler.error))]
public static partial class DownloadHandlerWrap
{
    [LuaFunction(Count = 1)]
    private static void Dispose(DownloadHandler self) => self.Dispose();

    // The body's exact bytes as a Lua string; nil before the body arrived.
    [LuaGetter]
    private static int get_data(DownloadHandler self, in LuaStack s) => self.data is { } bytes ? s.PushBytes(bytes) : s.PushNil();
}
