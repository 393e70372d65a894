namespace Lua;

/// <summary>The global <c>typeof(class)</c>: the host type of a class table (a type's user object is given back as it is).</summary>
[LuaModuleFunctions]
internal static partial class TypeOfFunction
{
    [LuaFunction(Count = 1)]
    private static int @typeof(in LuaStack s) => s.PushObject(s.CheckType(1));
}
