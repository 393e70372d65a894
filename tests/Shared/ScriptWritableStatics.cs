using System.Reflection;
using Lua;

namespace TestSupport;

/// <summary>
/// The static fields and properties that wrappers declare writable from Lua (<see cref="LuaReadWriteAttribute"/>
/// on the wrapper of a host class): state a script can change for the whole process, beyond the
/// life of its Lua machine.
/// </summary>
internal sealed class ScriptWritableStatics
{
    private const BindingFlags DeclaredStatic = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private static readonly MemberInfo[] s_members =
        [.. new[] { typeof(LuaState).Assembly, typeof(AppFramework.AppConst).Assembly }.SelectMany(Variables).Distinct()];

    private readonly object?[] _values = Read();

    /// <summary>The current values, in a fixed order.</summary>
    public static object?[] Read() => [.. s_members.Select(m => m is FieldInfo f ? f.GetValue(null) : ((PropertyInfo)m).GetValue(null))];

    /// <summary>Puts back the values read when this was made.</summary>
    public void Restore()
    {
        for (int i = 0; i < s_members.Length; i++)
        {
            if (s_members[i] is FieldInfo field) field.SetValue(null, _values[i]);
            else ((PropertyInfo)s_members[i]).SetValue(null, _values[i]);
        }
    }

    private static IEnumerable<MemberInfo> Variables(Assembly assembly) =>
        from wrapper in assembly.GetTypes()
        from host in wrapper.GetCustomAttributes<LuaClassAttribute>().Select(c => c.Type)
        from declared in wrapper.GetCustomAttributes<LuaReadWriteAttribute>()
        from name in declared.Names
        let member = StaticMember(host, name)
        where member is not null
        select member;

    /// <summary>The writable static member of that name on the host class or a base, as the generator finds it.</summary>
    private static MemberInfo? StaticMember(Type host, string name)
    {
        for (Type? t = host; t is not null; t = t.BaseType)
        {
            if (t.GetField(name, DeclaredStatic) is { IsPrivate: false, IsInitOnly: false, IsLiteral: false } field) return field;
            if (t.GetProperty(name, DeclaredStatic) is { SetMethod.IsPrivate: false } property) return property;
        }
        return null;
    }
}
