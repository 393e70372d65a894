using Extends;
using Lua;

namespace AppFramework;

/// <summary>The generated binder: every Lua API class of the host, list by list in the order of its Lua API.</summary>
[LuaModulesFrom(typeof(GlobalModules))]
[LuaModulesFrom(typeof(EngineApiModules))]
[LuaModulesFrom(typeof(AppFrameworkModules))]
[LuaModulesFrom(typeof(ExtendsModules))]
[LuaModulesFrom(typeof(BrevintaNS.BrevintaModules))]
[LuaModulesFrom(typeof(SystemExtensionModules))]
[LuaModulesFrom(typeof(EngineExtensionModules))]
public sealed partial class HostLuaBinder : LuaBinder;
