using System.Collections.Concurrent;

namespace Engine;

/// <summary>Finds the types that bundle data names by their full names, in any loaded assembly.</summary>
internal static class DataTypes
{
    private static readonly ConcurrentDictionary<string, Type> s_found = new(StringComparer.Ordinal);

    public static Type? Find(string fullName)
    {
        if (s_found.TryGetValue(fullName, out Type? type)) return type;
        // not cached when absent: the assembly that has it may load later
        type = AppDomain.CurrentDomain.GetAssemblies()
            .Select(a => a.GetType(fullName, throwOnError: false))
            .FirstOrDefault(t => t is not null);
        if (type is not null) s_found[fullName] = type;
        return type;
    }
}
