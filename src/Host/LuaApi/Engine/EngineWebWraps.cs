using Lua;

namespace AppFramework;

/// <summary>The Lua classes of the engine's web request and location types, registered into the open module.</summary>
public static class EngineWebWraps
{
    public static void Register(LuaRegistrar r)
    {
        WebRequestWrap.Register(r);
        DownloadHandlerWrap.Register(r);
        DownloadHandlerBufferWrap.Register(r);
        UploadHandlerRawWrap.Register(r);
        LocationInfoWrap.Register(r);
    }
}
