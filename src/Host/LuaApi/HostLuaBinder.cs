using Lua;

namespace AppFramework;

/// <summary>
/// Registers every Lua API class of the host, module by module: the global module, the modules of
/// the engine's and the standard library's classes, <c>AppFramework</c>, then <c>Extends</c>; inside
/// a module in the order of their Lua API. Classes of later parts join here in that order.
/// </summary>
public sealed class HostLuaBinder : LuaBinder
{
    public override void Bind(LuaState state)
    {
        EngineLuaClasses.Register(state);

        LuaRegistrar r = state.CreateRegistrar();
        r.BeginModule("AppFramework");
        UtilWrap.Register(r);
        AppConstWrap.Register(r);
        GameBeginWrap.Register(r);
        GameManagerWrap.Register(r);
        LuaManagerWrap.Register(r);
        ResourceManagerWrap.Register(r);
        WebRequestManagerWrap.Register(r);
        LocationManagerWrap.Register(r);
        r.EndModule();
    }
}
