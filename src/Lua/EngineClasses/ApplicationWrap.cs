using System.Runtime.InteropServices;
using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.Application</c>: the application's folders, read-only for scripts.</summary>
internal static unsafe class ApplicationWrap
{
    public static void Register(LuaRegistrar r)
    {
        r.BeginClass(typeof(Application), typeof(object), "Application");
        r.RegVar("dataPath", &GetDataPath, null);
        r.RegVar("persistentDataPath", &GetPersistentDataPath, null);
        r.RegVar("streamingAssetsPath", &GetStreamingAssetsPath, null);
        r.RegVar("temporaryCachePath", &GetTemporaryCachePath, null);
        r.EndClass();
    }

    [UnmanagedCallersOnly] private static int GetDataPath(IntPtr l) => BindingCall.Run(l, static s => s.Push(Application.dataPath));
    [UnmanagedCallersOnly] private static int GetPersistentDataPath(IntPtr l) => BindingCall.Run(l, static s => s.Push(Application.persistentDataPath));
    [UnmanagedCallersOnly] private static int GetStreamingAssetsPath(IntPtr l) => BindingCall.Run(l, static s => s.Push(Application.streamingAssetsPath));
    [UnmanagedCallersOnly] private static int GetTemporaryCachePath(IntPtr l) => BindingCall.Run(l, static s => s.Push(Application.temporaryCachePath));
}
