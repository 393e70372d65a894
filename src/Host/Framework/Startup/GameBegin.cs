using Engine;

namespace AppFramework;

/// <summary>
/// Carries the start-up settings of the first scene into the configuration and, once the packaged
/// files are ready, puts the framework's managers on the scene object "GameManager".
/// </summary>
public class GameBegin : MonoBehaviour
{
    public const string ManagerObjectName = "GameManager";

    private static GameObject? s_gameManager;

    public bool DebugMode = AppConst.DebugMode;
    public bool IsOpenUpdate = AppConst.IsOpenUpdate;
    public string? ConfName = AppConst.ConfName;

    // Folder names fixed at construction; the scene does not set them.
    public readonly string LuaPath = AppConst.LuaPath;
    public readonly string PbPath = AppConst.PbPath;
    public readonly string ResPath = AppConst.ResPath;

    /// <summary>The active scene object named "GameManager", looked up again once the cached one is gone.</summary>
    public static GameObject? AppGameManager
    {
        get
        {
            if (!s_gameManager.Exists()) s_gameManager = GameObject.Find(ManagerObjectName);
            return s_gameManager.Exists() ? s_gameManager : null;
        }
    }

    /// <summary>Lets go of the object of the world being reset.</summary>
    internal static void Forget() => s_gameManager = null;

    public void setAppConfig()
    {
        string gameRes = Application.dataPath + "/GameRes/";
        AppConst.DebugLuaDir = gameRes + LuaPath + "/";
        AppConst.DebugPbDir = gameRes + PbPath + "/";
        AppConst.DebugResDir = gameRes + ResPath + "/";
        AppConst.DebugMode = DebugMode;
        AppConst.IsOpenUpdate = IsOpenUpdate;
        AppConst.ConfName = ConfName!;
    }

    /// <summary>Adds the managers in the order their creations rely on; each sets its instance as it is added.</summary>
    /// <exception cref="InvalidOperationException">no active scene object is named "GameManager"</exception>
    public static void Init()
    {
        GameObject carrier = AppGameManager
            ?? throw new InvalidOperationException($"No active scene object is named \"{ManagerObjectName}\"; no manager was added.");
        carrier.AddComponent<LocationManager>();
        carrier.AddComponent<WebRequestManager>();
        carrier.AddComponent<TimerManager>();
        carrier.AddComponent<LuaManager>();
        carrier.AddComponent<ResourceManager>();
        carrier.AddComponent<GameManager>();
    }

    protected override void OnDestroy() => s_gameManager = null;
}
