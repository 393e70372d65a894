using Lua;

namespace AppFramework;

/// <summary>The module <c>AppFramework</c>: the framework's helpers, settings and managers.</summary>
[LuaModule("AppFramework",
    typeof(UtilWrap), typeof(AppConstWrap), typeof(GameBeginWrap), typeof(GameManagerWrap), typeof(LuaManagerWrap),
    typeof(ResourceManagerWrap), typeof(WebRequestManagerWrap), typeof(LocationManagerWrap))]
internal static partial class AppFrameworkModules;
