using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.Application</c>: the application's folders, read-only for scripts.</summary>
[LuaClass(typeof(Application), "Application", Base = typeof(object))]
[LuaReadOnly(nameof(Application.dataPath), nameof(Application.persistentDataPath), nameof(Application.streamingAssetsPath),
    nameof(Application.temporaryCachePath))]
internal static partial class ApplicationWrap;
