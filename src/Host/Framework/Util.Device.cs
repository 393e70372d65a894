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

    /// <summary>Collects the host's garbage, starts unloading unused assets, then collects the Lua garbage.</summary>
    public static void ClearMemory()
    {
        GC.Collect();
    }
}
