using static Lua.Native.LuaNative;

namespace Lua;

// Scripts read by name through the host's loader, the start of the state and the frame functions.
public sealed unsafe partial class LuaState
{
    /// <summary>The library's own start-up script, asked of the loader first and else taken from this assembly.</summary>
    public const string StartupScriptName = "FrameEvents";

    private ILuaScriptLoader? _scriptLoader;

    /// <summary>This assembly's copy of the start-up script, for packaging it with the game's scripts.</summary>
    public static byte[] StartupScript => EmbeddedScript(StartupScriptName);

    /// <summary>
    /// The loader every script is read through. Setting the first one replaces the scripts'
    /// <c>dofile</c>, <c>loadfile</c> and the file searcher of <c>require</c>.
    /// </summary>
    public ILuaScriptLoader? ScriptLoader
    {
        get => _scriptLoader;
        set
        {
            ThrowIfClosed();
            if (_scriptLoader is null && value is not null) InstallLoaderFunctions();
            _scriptLoader = value;
        }
    }

    /// <summary>The scripts' frame function (frame time, unscaled frame time), found by <see cref="Start"/>.</summary>
    public LuaFunction? UpdateFunction { get; private set; }

    /// <summary>The scripts' late frame function, found by <see cref="Start"/>.</summary>
    public LuaFunction? LateUpdateFunction { get; private set; }

    /// <summary>The scripts' physics-step function (fixed step time), found by <see cref="Start"/>.</summary>
    public LuaFunction? FixedUpdateFunction { get; private set; }

    /// <summary>Whether a Lua call is in progress on this state (a host function called from Lua sees true).</summary>
    public bool IsRunning
    {
        get
        {
            if (!IsOpen) return false;
            byte* debug = stackalloc byte[256];
            return lua_getstack(L, 0, debug) != 0;
        }
    }

    /// <summary>
    /// Starts the state: logs a start line, runs the start-up script through the loader like any
    /// other script (this assembly's copy when the loader has none) and looks up the frame functions.
    /// </summary>
    public void Start()
    {
        ThrowIfClosed();
        Engine.Debug.Log("LuaState start");
        byte[] script = _scriptLoader?.ReadFile(StartupScriptName) ?? EmbeddedScript(StartupScriptName);
        DoBuffer(script, "@" + ChunkFileName(StartupScriptName));
        UpdateFunction = Replace(UpdateFunction, "Update");
        LateUpdateFunction = Replace(LateUpdateFunction, "LateUpdate");
        FixedUpdateFunction = Replace(FixedUpdateFunction, "FixedUpdate");
    }

    /// <summary>
    /// Runs a script read by name through the loader and gives back what it returns. A missing
    /// script fails with "cannot open {name}: No such file or directory" and the loader's report.
    /// </summary>
    public object?[] DoFile(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        ThrowIfClosed();
        ILuaScriptLoader loader = RequireLoader();
        byte[] bytes = loader.ReadFile(name) ?? throw NotFound(loader, name);
        return DoBuffer(bytes, "@" + ChunkFileName(name));
    }

    /// <summary>
    /// The function a name leads to, its count raised (the caller disposes it), or null: a name
    /// with no "." after its first character is a global; otherwise the part before the last "."
    /// is a path of tables from the globals and the rest a field of the last one. Lookups are raw.
    /// </summary>
    public LuaFunction? GetFunction(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        ThrowIfClosed();
        int top = lua_gettop(L);
        try
        {
            PushRegistryTable(L, RidxGlobals, "global table");
            int last = name.Length > 1 ? name.LastIndexOf('.') : -1;
            if (last > 0)
            {
                foreach (string part in name[..last].Split('.'))
                {
                    PushString(L, part);
                    if (lua_rawget(L, -2) != (int)LuaType.Table) return null;
                    lua_remove(L, -2);
                }
            }
            PushString(L, last > 0 ? name[(last + 1)..] : name);
            if (lua_rawget(L, -2) != (int)LuaType.Function) return null;
            return (LuaFunction)GetRef(L, -1, LuaType.Function);
        }
        finally
        {
            lua_settop(L, top);
        }
    }

    /// <summary>The file name a script's chunk is named after: the name with ".lua" added when it has none.</summary>
    private static string ChunkFileName(string name) => name.EndsWith(".lua", StringComparison.Ordinal) ? name : name + ".lua";

    private LuaFunction Replace(LuaFunction? old, string name)
    {
        old?.Dispose();
        return GetFunction(name)
            ?? throw new LuaException($"the start-up script {StartupScriptName} does not define the function {name}");
    }

    private ILuaScriptLoader RequireLoader() =>
        _scriptLoader ?? throw new InvalidOperationException("No script loader is set on this Lua state.");

    private static LuaException NotFound(ILuaScriptLoader loader, string name) =>
        new($"cannot open {name}: No such file or directory{loader.NotFoundReport(name)}");

    internal static byte[] EmbeddedScript(string name)
    {
        using Stream stream = typeof(LuaState).Assembly.GetManifestResourceStream($"Lua.Scripts.{name}.lua")
            ?? throw new InvalidOperationException($"the script {name} is missing from the assembly");
        using var memory = new MemoryStream();
        stream.CopyTo(memory);
        return memory.ToArray();
    }

    private void InstallLoaderFunctions()
    {
        int top = lua_gettop(L);
        Load(EmbeddedScript("Loader"), "@Loader.lua");
        CheckBridge(bridge_pushfunction(L, &Thunks.LoadScript));
        PCall(1, 0);
        lua_settop(L, top);
    }

    /// <summary>
    /// loadscript(name, asModule, mode) of Loader.lua. A module name has its points turned into "/";
    /// a missing module gives the loader's report as the searcher's reason.
    /// </summary>
    [LuaEntry]
    private static int LoadScript(in LuaStack s)
    {
        string name = s.CheckString(1) ?? throw s.TypeError(1, "string");
        bool asModule = s.ReadBoolean(2);
        string? mode = lua_type(s.L, 3) == (int)LuaType.None ? null : s.CheckString(3);
        LuaState state = s.State;
        ILuaScriptLoader loader = state.RequireLoader();
        string file = asModule ? name.Replace('.', '/') : name;
        byte[]? bytes = loader.ReadFile(file);
        if (bytes is null)
        {
            // require puts "\n\t" before each searcher's reason itself.
            if (asModule) return s.Push(loader.NotFoundReport(file).TrimStart('\n', '\t'));
            throw NotFound(loader, name);
        }
        string chunkName = ChunkFileName(file);
        byte[] chunkNameBytes = System.Text.Encoding.UTF8.GetBytes("@" + chunkName + "\0");
        byte[]? modeBytes = mode is null ? null : System.Text.Encoding.UTF8.GetBytes(mode + "\0");
        int status;
        fixed (byte* code = bytes)
        fixed (byte* n = chunkNameBytes)
        fixed (byte* m = modeBytes)
        {
            status = luaL_loadbufferx(s.L, code, (nuint)bytes.Length, n, m);
        }
        if (status == 0)
        {
            if (!asModule) return 1;
            return s.Push(chunkName) + 1;
        }
        string message = ToManagedString(s.L, -1) ?? "";
        lua_pop(s.L, 1);
        if (asModule) throw new LuaException($"error loading module '{name}' from file '{chunkName}':\n\t{message}");
        lua_pushnil(s.L);
        s.Push(message);
        return 2;
    }
}
