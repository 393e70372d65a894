using Microsoft.CodeAnalysis;

namespace Lua.Generators;

/// <summary>
/// How generated code reads a value of a given C# type from the Lua stack: the one mapping from type
/// to check that declared variables and forwarded rows share.
/// </summary>
internal static class ValueChecks
{
    private const string LuaFunction = "global::Lua.LuaFunction";
    private const string LuaTable = "global::Lua.LuaTable";

    /// <summary>The check that reads a value of the type at the position (a nullable result for a reference type).</summary>
    public static string Read(ITypeSymbol type, int position)
    {
        string qualified = SymbolText.Qualified(type);
        return type.SpecialType switch
        {
            SpecialType.System_Boolean => $"s.CheckBoolean({position})",
            SpecialType.System_Int32 => $"s.CheckInt({position})",
            SpecialType.System_Single => $"s.CheckFloat({position})",
            SpecialType.System_Double => $"s.CheckNumber({position})",
            SpecialType.System_Int64 => $"s.CheckLong({position})",
            SpecialType.System_String => $"s.CheckString({position})",
            _ when type.TypeKind == TypeKind.Enum => $"s.CheckEnum<{qualified}>({position})",
            _ when qualified is "global::Engine.Vector3" or "global::Engine.Vector2" or "global::Engine.Quaternion" or "global::Engine.Color" =>
                $"s.Check{type.Name}({position})",
            _ when IsEngineObject(type) => $"s.CheckEngineObject<{qualified}>({position})",
            _ when qualified == LuaFunction => $"s.CheckFunction({position})",
            _ when qualified == LuaTable => $"s.CheckTable({position})",
            _ when type.IsReferenceType => $"s.CheckObject<{qualified}>({position})",
            _ => $"s.CheckValue<{qualified}>({position})",
        };
    }

    /// <summary>The check of an explicit argument kind, for a parameter of the type.</summary>
    public static string Read(ArgumentKind kind, ITypeSymbol parameter, int position) => kind switch
    {
        ArgumentKind.EngineObject => $"s.CheckEngineObject<{SymbolText.Qualified(parameter)}>({position})",
        ArgumentKind.Function => $"s.CheckFunction({position})",
        ArgumentKind.Table => $"s.CheckTable({position})",
        ArgumentKind.String => $"s.CheckString({position})",
        ArgumentKind.Boolean => $"s.CheckBoolean({position})",
        ArgumentKind.Float => $"s.CheckFloat({position})",
        _ => $"s.CheckInt({position})",
    };

    /// <summary>Whether a value read by the kind can be passed for a parameter of the type.</summary>
    public static bool Agrees(ArgumentKind kind, ITypeSymbol parameter, Compilation compilation)
    {
        if (kind == ArgumentKind.EngineObject) return IsEngineObject(parameter);
        ITypeSymbol? read = kind switch
        {
            ArgumentKind.Function => compilation.GetTypeByMetadataName("Lua.LuaFunction"),
            ArgumentKind.Table => compilation.GetTypeByMetadataName("Lua.LuaTable"),
            ArgumentKind.String => compilation.GetSpecialType(SpecialType.System_String),
            ArgumentKind.Boolean => compilation.GetSpecialType(SpecialType.System_Boolean),
            ArgumentKind.Float => compilation.GetSpecialType(SpecialType.System_Single),
            _ => compilation.GetSpecialType(SpecialType.System_Int32),
        };
        return read is not null && compilation.ClassifyCommonConversion(read, parameter).IsImplicit;
    }

    /// <summary>Whether a value of the type holds a Lua reference, given back when the call finds no object.</summary>
    public static bool HoldsReference(ITypeSymbol type) => SymbolText.Qualified(type) is LuaFunction or LuaTable;

    /// <summary>Engine objects are read through the engine-object check, which refuses destroyed ones.</summary>
    public static bool IsEngineObject(ITypeSymbol type)
    {
        for (ITypeSymbol? t = type; t is not null; t = t.BaseType)
            if (SymbolText.Is(t, "Engine.Object")) return true;
        return false;
    }
}
