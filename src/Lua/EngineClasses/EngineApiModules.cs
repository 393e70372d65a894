namespace Lua;

/// <summary>
/// The engine's Lua classes and the standard library's, list by list in the order of their Lua
/// API; <c>print</c> goes to the engine's log. Host code adds functions to these classes with
/// <see cref="Reopen"/>.
/// </summary>
[LuaModule(null, typeof(TypeOfFunction))]
[LuaModule("System", typeof(TypeWrap))]
[LuaModulesFrom(typeof(CollectionModules))]
[LuaModulesFrom(typeof(EngineModules))]
[LuaModulesFrom(typeof(TweeningModules))]
public static unsafe partial class EngineApiModules
{
    static partial void Registered(LuaState state)
    {
        // Types are objects of the runtime's own subclass, which no attribute can name; registering it spares a warning per state.
        LuaRegistrar r = state.CreateRegistrar();
        r.BeginModule("System");
        r.BeginClass(typeof(Type).GetType(), typeof(Type), "RuntimeType");
        r.RegFunction("__tostring", LuaRegistrar.ToStringFunction);
        r.EndClass();
        r.EndModule();
        r.BeginModule(null);
        r.RegModuleFunction("print", &PrintFunction.Thunks.print, "tostring");
        r.EndModule();
    }

    /// <summary>
    /// Opens one of these classes again, with its module, base and Lua name, so that host code
    /// adds functions and variables to it; disposing the scope closes it. Call it with no module open:
    /// <code>using (EngineApiModules.Reopen(r, typeof(Transform))) r.RegFunction("keepTheSameTransform", &amp;Keep);</code>
    /// </summary>
    public static IDisposable Reopen(LuaRegistrar r, Type type)
    {
        LuaClassInfo info = Classes.FirstOrDefault(c => c.Type == type)
            ?? throw new ArgumentException($"{TypeNames.Of(type)} is not one of the engine's Lua classes", nameof(type));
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
