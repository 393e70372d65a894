using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.DownloadHandlerBuffer</c>: the handler that keeps the whole body.</summary>
[LuaClass(typeof(DownloadHandlerBuffer), "DownloadHandlerBuffer", Base = typeof(DownloadHandler))]
public static partial class DownloadHandlerBufferWrap
{
    [LuaConstructor(Count = 0)]
    private static int New(in LuaStack s) => s.PushObject(new DownloadHandlerBuffer());
}
