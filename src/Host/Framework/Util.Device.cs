using Engine;

namespace AppFramework;

public partial class Util
{
    public static bool NetAvailable => Application.internetReachability != NetworkReachability.NotReachable;

    /// <summary>True only on a local-area (Wi-Fi or cable) connection.</summary>
    public static bool IsWifi => Application.internetReachability == NetworkReachability.ReachableViaLocalAreaNetwork;

    public static void Log(string str) => Debug.Log(str);

    public static void LogWarning(string str) => Debug.LogWarning(str);

    public static void LogError(string str) => Debug.LogError(str);

    /// <summary>Collects the host's garbage, starts unloading the assets nothing uses, then collects the Lua garbage.</summary>
    public static void ClearMemory()
    {
        GC.Collect();
        Resources.UnloadUnusedAssets();
        if (LuaManager.Instanse is { } lua && lua.Exists() && lua.state is not null) lua.LuaGC();
    }

    public static void Vibrate() => Handheld.Vibrate();

    /// <summary>Plays a movie file full-screen; the engine's flag tells whether it was played.</summary>
    public static bool PlayFullScreenMovie(string path) => Handheld.PlayFullScreenMovie(path);

    public static bool PlayFullScreenMovie(string path, Color bgColor) => Handheld.PlayFullScreenMovie(path, bgColor);
}
