namespace Lua;

/// <summary>Lua class <c>System.Type</c>, for members that take a type.</summary>
[LuaClass(typeof(Type), "Type", Base = typeof(object))]
[LuaReadOnly(nameof(Type.Name))]
internal static partial class TypeWrap
{
    [LuaGetter]
    private static int get_FullName(Type self, in LuaStack s) => s.Push(TypeNames.Of(self));
}
