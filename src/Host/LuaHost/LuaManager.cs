using Engine;
using Lua;

namespace AppFramework;

/// <summary>
/// The game's one Lua machine. Its creation makes the file loader, the state with the native
/// modules, and lets the current binder register every Lua API class; <see cref="InitStart"/> adds
/// the script folder of the current mode, starts the state and attaches the per-frame driver.
/// </summary>
public sealed class LuaManager : MonoBehaviour
{
    public static LuaManager? Instanse { get; private set; }

    /// <summary>The Lua machine; null after <see cref="Close"/>.</summary>
    public LuaState? state { get; private set; }

    /// <summary>The loader made at creation; null after <see cref="Close"/>.</summary>
    public HostLuaFileLoader? fileLoader { get; private set; }

    protected override void Awake()
    {
        Instanse = this;
        fileLoader = new HostLuaFileLoader();
        LuaState lua = state = new LuaState();
        lua.MemoryLimit = HostSettings.LuaMemoryLimit;
        lua.ScriptLoader = LuaFileLoader.ThroughCurrent;
        NativeLibraryOpener.OpenNative(lua);
        if (Application.platform == RuntimePlatform.Android) OpenJavaBridge(lua);
        NativeLibraryOpener.PreloadSocket(lua);
        NativeLibraryOpener.OpenJson(lua);
        // A missing binder fails here; the engine logs it and the state stays without Lua API classes.
        LuaBinder.BindCurrent(lua);
    }

    /// <summary>
    /// Builds a machine with the native modules and every Lua API class of the host, as the
    /// manager's creation does (less the phone's bridge), and closes it again, on the calling
    /// thread: the game's own machine, made later on the main thread, then finds the native
    /// libraries loaded and the registration's code compiled and linked, some 15 ms of a start.
    /// It runs no script of the game and touches no object, file or log line.
    /// </summary>
    public static void WarmUp()
    {
        using var lua = new LuaState();
        NativeLibraryOpener.OpenNative(lua);
        NativeLibraryOpener.PreloadSocket(lua);
        NativeLibraryOpener.OpenJson(lua);
        HostLuaBinder.RegisterModules(lua);
    }

    protected override void OnDestroy()
    {
        if (state is not null) Close();
        Instanse = null;
    }

    public void InitStart()
    {
        LuaState lua = RequireState();
        string? folder = AppConst.DebugMode ? AppConst.DebugLuaDir
            : AppConst.path2md5_Map is not null ? Util.DataPath
            : Util.DataPath + AppConst.LuaPath;
        HostLuaFileLoader.AddSearchFolder(folder);
        lua.Start();
        gameObject.AddComponent<LuaFrameDriver>().Attach(lua);
    }

    /// <summary>Runs a script by name and gives back what it returns.</summary>
    public object?[] DoFile(string name) => RequireState().DoFile(name);

    /// <summary>
    /// Calls a global function, or "a.b.f" as field f of the tables a.b, with the arguments in
    /// order; null (and a log line) when the name leads to no function.
    /// </summary>
    public object?[]? CallFunction(string name, params object?[]? args)
    {
        ArgumentNullException.ThrowIfNull(name);
        using LuaFunction? function = RequireState().GetFunction(name);
        if (function is null)
        {
            Debug.Log($"Lua function {name} not exists");
            return null;
        }
        return function.Invoke(args ?? []);
    }

    public void LuaGC() => RequireState().FullGc();

    /// <summary>
    /// Frees the state: the loader is released, then a full collection, the native machine and a
    /// log line. Called from inside a Lua call (a script's Close), the machine is closed once that
    /// call has ended, at the next frame; the manager lets go of it at once.
    /// </summary>
    public void Close()
    {
        if (state is { } lua)
        {
            if (LuaFileLoader.HasInstance) LuaFileLoader.Instance.release();
            CloseMachine(lua);
        }
        state = null;
        fileLoader = null;
    }

    // Closing the machine under a running call would free the stack that call is using.
    private static void CloseMachine(LuaState lua)
    {
        if (lua.IsRunning)
        {
            MainThread.Post(() => CloseMachine(lua));
            return;
        }
        lua.FullGc();
        lua.Dispose();
        Debug.Log("LuaState destroy");
    }

    // The phone's bridge is optional: any failure ends this step quietly.
    private static void OpenJavaBridge(LuaState lua)
    {
        try
        {
            LuaJavaBridge.Current.OpenNative(lua);
            LuaJavaBridge.Current.Initialise();
        }
        catch (Exception)
        {
        }
    }

    private LuaState RequireState() => state ?? throw new InvalidOperationException("The Lua manager has no Lua state: it has been closed.");
}
