using Engine;

/// <summary>
/// The named parts of an object, listed by its author as two parallel lists: entry i of
/// <see cref="names"/> names entry i of <see cref="monos"/>. Lookups by name fill
/// <see cref="name2mono_map"/> lazily: the list is scanned only as far as a lookup needs, each
/// entry once over the component's life, so parts never looked up are never indexed.
/// </summary>
public sealed class ReferGameObjects : MonoBehaviour
{
    private int _scanIndex;

    public List<string> names = [];

    public Engine.Object?[] monos = [];

    public Dictionary<string, Engine.Object?> name2mono_map = new(StringComparer.Ordinal);

    /// <summary>The number of referenced objects; 0 without a list.</summary>
    public int Length => monos?.Length ?? 0;

    /// <summary>The object at that position, none outside the list.</summary>
    public Engine.Object? Get(int index) => index >= 0 && index < monos.Length ? monos[index] : null;

    /// <summary>The entry of that name that the map holds while its object lives, else the scan's answer.</summary>
    /// <exception cref="ArgumentNullException">no name</exception>
    public Engine.Object? Get(string name)
    {
        if (name2mono_map.TryGetValue(name, out Engine.Object? found) && found.Exists()) return found;
        return findObject(name);
    }

    /// <summary>
    /// Scans on from where the last scan stopped, entering each passed entry into the map, and
    /// stops at the first entry of that name. A name met a second time is logged, and the later
    /// entry answers for it from then on.
    /// </summary>
    public Engine.Object? findObject(string name)
    {
        while (_scanIndex < names.Count)
        {
            string entry = names[_scanIndex];
            Engine.Object? found = Get(_scanIndex);
            if (name2mono_map.Remove(entry)) Debug.LogError(gameObject.name + "的RefGameObject name-->" + entry + "重复了！");
            name2mono_map.Add(entry, found);
            _scanIndex++;
            if (string.Equals(name, entry, StringComparison.Ordinal)) return found;
        }
        return null;
    }

    /// <summary>Replaces the entry at that position of both lists; nothing happens outside either list. The map is not updated.</summary>
    public void Set(int index, string name, Engine.Object? obj)
    {
        if (index < 0 || index >= monos.Length || index >= names.Count) return;
        monos[index] = obj;
        names[index] = name;
    }
}
