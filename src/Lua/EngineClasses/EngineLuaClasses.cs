using Engine;

namespace Lua;

/// <summary>
/// The engine's own Lua classes (module <c>Engine</c>) and the standard library's containers
/// (modules <c>System</c> and <c>System.Collections.Generic</c>), kept to what a game script needs
/// to make, move and draw objects, read the frame and the input, and handle the assets the
/// resource manager hands out; <c>print</c> goes to the engine's log.
/// Host code adds functions to these classes with <see cref="Reopen"/>.
/// </summary>
public static class EngineLuaClasses
{
    private sealed record ClassInfo(string Module, Type? Base, string LuaName);

    private static readonly Dictionary<Type, ClassInfo> s_classes = new()
    {
        [typeof(Engine.Object)] = new("Engine", typeof(object), "Object"),
        [typeof(GameObject)] = new("Engine", typeof(Engine.Object), "GameObject"),
        [typeof(Component)] = new("Engine", typeof(Engine.Object), "Component"),
        [typeof(Behaviour)] = new("Engine", typeof(Component), "Behaviour"),
        [typeof(MonoBehaviour)] = new("Engine", typeof(Behaviour), "MonoBehaviour"),
        [typeof(Transform)] = new("Engine", typeof(Component), "Transform"),
        [typeof(Camera)] = new("Engine", typeof(Behaviour), "Camera"),
        [typeof(SpriteRenderer)] = new("Engine", typeof(Component), "SpriteRenderer"),
        [typeof(Sprite)] = new("Engine", typeof(Engine.Object), "Sprite"),
        [typeof(Texture2D)] = new("Engine", typeof(Engine.Object), "Texture2D"),
        [typeof(TextAsset)] = new("Engine", typeof(Engine.Object), "TextAsset"),
        [typeof(AssetBundle)] = new("Engine", typeof(Engine.Object), "AssetBundle"),
        [typeof(AssetBundleManifest)] = new("Engine", typeof(Engine.Object), "AssetBundleManifest"),
        [typeof(Time)] = new("Engine", typeof(object), "Time"),
        [typeof(Screen)] = new("Engine", typeof(object), "Screen"),
        [typeof(Application)] = new("Engine", typeof(object), "Application"),
        [typeof(Input)] = new("Engine", typeof(object), "Input"),
        [typeof(KeyCode)] = new("Engine", typeof(Enum), "KeyCode"),
        [typeof(Array)] = new("System", typeof(object), "Array"),
        [typeof(List<int>)] = new(GenericModule, typeof(object), "List_int"),
        [typeof(List<string>)] = new(GenericModule, typeof(object), "List_string"),
        [typeof(List<object>)] = new(GenericModule, typeof(object), "List_object"),
        [typeof(Dictionary<string, string>)] = new(GenericModule, typeof(object), "Dictionary_string_string"),
        [typeof(Dictionary<string, object>)] = new(GenericModule, typeof(object), "Dictionary_string_object"),
    };

    private const string GenericModule = "System.Collections.Generic";

    private const string PrintToLog = """
        local log, tostring, select, concat = Engine.Debug.Log, tostring, select, table.concat
        function print(...)
            local parts = {}
            for i = 1, select("#", ...) do parts[i] = tostring((select(i, ...))) end
            log(concat(parts, "\t"))
        end
        """;

    public static void Register(LuaState state)
    {
        LuaRegistrar r = state.CreateRegistrar();
        TypeWrap.Register(r);
        TypeWrap.RegisterTypeOf(state.L);
        ListWrap.RegisterArray(r);

        r.BeginModule(GenericModule);
        foreach (var (type, info) in s_classes)
        {
            if (info.Module != GenericModule) continue;
            if (type.GetGenericTypeDefinition() == typeof(List<>)) ListWrap.RegisterList(r, type, info.LuaName);
            else DictionaryWrap.RegisterDictionary(r, type, info.LuaName);
        }
        r.EndModule();

        r.BeginModule("Engine");
        ObjectWrap.Register(r);
        GameObjectWrap.Register(r);
        ComponentWrap.Register(r);
        TransformWrap.Register(r);
        CameraWrap.Register(r);
        SpriteRendererWrap.Register(r);
        SpriteWrap.Register(r);
        Texture2DWrap.Register(r);
        TextAssetWrap.Register(r);
        AssetBundleWrap.Register(r);
        AssetBundleManifestWrap.Register(r);
        TimeWrap.Register(r);
        ScreenWrap.Register(r);
        ApplicationWrap.Register(r);
        InputWrap.Register(r);
        DebugWrap.Register(r);
        WebRequestWrap.Register(r);
        DownloadHandlerWrap.Register(r);
        DownloadHandlerBufferWrap.Register(r);
        UploadHandlerRawWrap.Register(r);
        LocationInfoWrap.Register(r);
        r.EndModule();

        state.DoString(PrintToLog, "=print");
    }

    /// <summary>
    /// Opens one of these classes again, with its module, base and Lua name, so that host code
    /// adds functions and variables to it; disposing the scope closes it. Call it with no module open:
    /// <code>using (EngineLuaClasses.Reopen(r, typeof(Transform))) r.RegFunction("keepTheSameTransform", &amp;Keep);</code>
    /// </summary>
    public static IDisposable Reopen(LuaRegistrar r, Type type)
    {
        if (!s_classes.TryGetValue(type, out ClassInfo? info))
            throw new ArgumentException($"{TypeNames.Of(type)} is not one of the engine's Lua classes", nameof(type));
        r.BeginModule(info.Module);
        r.BeginClass(type, info.Base, info.LuaName);
        return new ClassScope(r);
    }

    private sealed class ClassScope(LuaRegistrar r) : IDisposable
    {
        private bool _closed;

        public void Dispose()
        {
            if (_closed) return;
            _closed = true;
            r.EndClass();
            r.EndModule();
        }
    }
}
