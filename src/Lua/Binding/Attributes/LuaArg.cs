namespace Lua;

/// <summary>How a forwarded function reads one argument after the object, where its parameter's type alone does not say.</summary>
public enum LuaArg
{
    /// <summary>The engine-object check for the target parameter's class: nil gives none, a destroyed object is refused.</summary>
    EngineObject,
    Function,
    Table,
    String,
    Boolean,
    /// <summary>The number check narrowed to single precision.</summary>
    Float,
    /// <summary>The number check converted toward zero to a 32-bit integer.</summary>
    Integer,
}
