namespace Lua;

/// <summary>
/// Makes a static partial class the wrapper of a host class: the generator writes its entry points
/// and a <c>Register(LuaRegistrar)</c> that opens the class under <paramref name="luaName"/> inside the
/// open module, registers its members in declaration order and closes it. Every class gets the shared
/// <c>__tostring</c> unless it declares its own. Repeat the attribute to give several host classes
/// (closed generic lists, say) the same members.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class LuaClassAttribute(Type type, string luaName) : Attribute
{
    public Type Type { get; } = type;

    public string LuaName { get; } = luaName;

    /// <summary>The class whose members Lua sees through this one; the host root object class when not set.</summary>
    public Type? Base { get; set; }

    /// <summary>Registers the shared <c>__eq</c> of engine objects (the engine's equality).</summary>
    public bool EngineEquality { get; set; }
}
