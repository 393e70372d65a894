using BrevintaDemo;
using BrevintaNS;
using Engine;

namespace AppFramework;

/// <summary>
/// The one owner of a world's state on the host's side. <see cref="Reset"/> starts a fresh world:
/// the engine's first, then every host subsystem's own state, so the next world sees what a new
/// process sees. What the host keeps for the process instead (type tables, counters, the
/// simulated platform and the folders in use) stays.
/// </summary>
public static class HostWorld
{
    public static void Reset()
    {
        EngineLoop.Reset();

        // Configuration and start-up.
        AppConst.Reset();
        Main.ResetStartup();
        GameBegin.Forget();

        // Managers and single instances that hold objects of the world.
        GameManager.Forget();
        AtlasManager.Forget();
        DynamicFontTextureRebuildTracker.Forget();
        Singleton<InlineImageFactory>.Forget();
        SDKDemoUI.INSTANCE = null;

        // The SDK: the bridge, the listener slots and the Lua functions its callbacks hold.
        BrevintaCallbackManager.Reset();
        BrevintaSDK.ForgetInstance();
        BrevintaClientCallBack.Forget();
        BrevintaPMaxCallBack.Forget();

        // Behaviour-tree Lua tasks: the modules loaded, and with them the set of those that failed.
        LuaAction.clearTables();
        LuaConditional.ClearTables();
    }
}
