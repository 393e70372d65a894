using Lua;

namespace AppFramework;

/// <summary>
/// The generated binder: every Lua API class of the host, module by module — the global module, the
/// modules of the standard library's, the binding library's and the engine's classes, <c>AppFramework</c>,
/// then <c>Extends</c> — and inside a module in the order of their Lua API. A new class joins its module here.
/// </summary>
[LuaModule(null,
    typeof(LuaConditionalWrap), typeof(LuaActionWrap), typeof(LuaTaskWrap), typeof(ReferGameObjectsWrap), typeof(SharedLuaTableWrap), typeof(SharedLuaFunctionWrap))]
[LuaModulesFrom(typeof(EngineLuaClasses))]
[LuaModule("AppFramework",
    typeof(UtilWrap), typeof(AppConstWrap), typeof(GameBeginWrap), typeof(GameManagerWrap), typeof(LuaManagerWrap),
    typeof(ResourceManagerWrap), typeof(WebRequestManagerWrap), typeof(LocationManagerWrap))]
[LuaModule("Extends")]
public sealed partial class HostLuaBinder : LuaBinder;
