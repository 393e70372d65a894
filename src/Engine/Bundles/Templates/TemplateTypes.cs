using System.Collections.Concurrent;

namespace Engine;

/// <summary>Finds the types that bundle data names by their full name, in any loaded assembly.</summary>
internal static class TemplateTypes
{
    private static readonly ConcurrentDictionary<string, Type> s_byName = new(StringComparer.Ordinal);

    public static Type? Find(string fullName)
    {
        if (s_byName.TryGetValue(fullName, out var known)) return known;
        // not cached when absent: the assembly that has it may load later
        var type = AppDomain.CurrentDomain.GetAssemblies()
            .Select(a => a.GetType(fullName, throwOnError: false))
            .FirstOrDefault(t => t is not null);
        if (type is not null) s_byName[fullName] = type;
        return type;
    }
}
