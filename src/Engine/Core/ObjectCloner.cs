/*
 * Clones a hierarchy in two passes. CopyTree first copies the game objects and components and
 * records each original with its copy in a map; RemapFields then visits the copied components,
 * redirects references inside the hierarchy and duplicates the known containers. The second pass
 * needs the finished map, since a field may point anywhere in the tree. Name, fields and placement
 * are all set before RefreshActiveInHierarchy, which therefore stays last.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// Copies a game object with its components and children. Component fields are copied one by
/// one; references to objects of the copied hierarchy are pointed at their copies, and arrays,
/// lists, dictionaries, sets, curves and event lists (their persistent calls, not their run-time
/// listeners) are copied so the copy never shares them with the original.
/// </summary>
internal static class ObjectCloner
{
    /// <summary>
    /// Fields to revisit for each concrete component type, kept so that reflection need not search
    /// them again for every clone.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_copiedFields = new();

    public static GameObject CloneGameObject(GameObject original, Transform? parent)
    {
        if (!original.Exists()) throw new ArgumentException("The object to instantiate has been destroyed.", nameof(original));
        // Keyed by reference because Object.Equals treats two destroyed objects as equal.
        var map = new Dictionary<Object, Object>(ReferenceEqualityComparer.Instance);
        GameObject copy = CopyTree(original, map);
        copy.name = original.name + "(Clone)";
        foreach (Object copied in map.Values)
        {
            if (copied is Component component) RemapFields(component, map);
        }
        if (parent is not null) copy.transform.SetParent(parent, false);
        else copy.transform.PlaceLike(original.transform);
        copy.RefreshActiveInHierarchy();
        return copy;
    }

    /// <summary>
    /// Copies the whole owner with its children and returns the counterpart of the given component.
    /// That component must be live: CopyObject leaves destroyed ones out of the map, and the final
    /// lookup would throw.
    /// </summary>
    public static Component CloneComponentOwner(Component original)
    {
        GameObject owner = original.gameObject;
        var map = new Dictionary<Object, Object>(ReferenceEqualityComparer.Instance);
        GameObject copy = CopyTree(owner, map);
        copy.name = owner.name + "(Clone)";
        foreach (Object copied in map.Values)
        {
            if (copied is Component component) RemapFields(component, map);
        }
        copy.transform.PlaceLike(owner.transform);
        copy.RefreshActiveInHierarchy();
        return (Component)map[original];
    }

    // Parents before children, in sibling order, with a stack of its own: a deep hierarchy would exhaust the call stack.
    private static GameObject CopyTree(GameObject source, Dictionary<Object, Object> map)
    {
        GameObject top = CopyObject(source, map);
        var pending = new Stack<(Transform Original, Transform CopiedParent)>();
        PushChildren(source.transform, top.transform, pending);
        while (pending.Count > 0)
        {
            var (original, copiedParent) = pending.Pop();
            GameObject copy = CopyObject(original.gameObject, map);
            // The parent's copy already exists here, because children are pushed only after their
            // parent has been copied.
            copiedParent.LinkCopiedChild(copy.transform);
            PushChildren(original, copy.transform, pending);
        }
        return top;
    }

    private static void PushChildren(Transform original, Transform copy, Stack<(Transform, Transform)> pending)
    {
        Transform[] children = original.ChildrenSnapshot();
        // Pushed last to first because a stack reverses order: children A, B, C go in as C, B, A,
        // so A and everything below it are copied before B.
        for (int i = children.Length - 1; i >= 0; i--) pending.Push((children[i], copy));
    }

    private static GameObject CopyObject(GameObject source, Dictionary<Object, Object> map)
    {
        GameObject copy = source.CopyShell();
        map[source] = copy;
        var components = new List<Component>(source.ComponentList.Count);
        foreach (Component component in source.ComponentList)
        {
            // With no entry in the map, a field that refers to a destroyed component keeps that
            // reference.
            if (component.IsDestroyed) continue;
            var componentCopy = (Component)component.ShallowCopy();
            // Has to follow ShallowCopy, which carries over the original's run-time state, such as
            // a behaviour's flags and list slots.
            componentCopy.ResetCopiedState();
            map[component] = componentCopy;
            components.Add(componentCopy);
        }
        copy.AdoptCopiedComponents(components);
        return copy;
    }

    private static void RemapFields(Component component, Dictionary<Object, Object> map)
    {
        foreach (FieldInfo field in s_copiedFields.GetOrAdd(component.GetType(), FindCopiedFields))
        {
            object? value = field.GetValue(component);
            // The first matching arm wins. A reference to a child of the cloned object becomes
            // that child's copy; a material is not in the map and stays shared. IsGeneric tests
            // the exact type, so a class derived from List<> takes the last arm and is shared too,
            // as strings are.
            object? replaced = value switch
            {
                null => null,
                Object obj => map.GetValueOrDefault(obj, obj),
                PersistentEventBase list => list.CopyPersistent(target => map.GetValueOrDefault(target, target)),
                AnimationCurve curve => new AnimationCurve(curve.keys),
                Array array => CopyArray(array, map),
                IList list when IsGeneric(list.GetType(), typeof(List<>)) => CopyList(list, map),
                IDictionary dictionary when IsGeneric(dictionary.GetType(), typeof(Dictionary<,>)) => CopyDictionary(dictionary, map),
                _ when IsGeneric(value.GetType(), typeof(HashSet<>)) => CopySet(value, map),
                _ => value,
            };
            // Skips the slow reflective write when the value stayed the same.
            if (!ReferenceEquals(replaced, value)) field.SetValue(component, replaced);
        }
    }

    private static Array CopyArray(Array array, Dictionary<Object, Object> map)
    {
        // Array.Clone is shallow: it keeps the element type and length, and the elements still
        // refer to the originals.
        var copy = (Array)array.Clone();
        // Decided by the declared element type, so elements of an object or interface array are
        // not looked up.
        if (!typeof(Object).IsAssignableFrom(array.GetType().GetElementType())) return copy;
        for (int i = 0; i < copy.Length; i++)
        {
            if (copy.GetValue(i) is Object obj && map.TryGetValue(obj, out Object? mapped)) copy.SetValue(mapped, i);
        }
        return copy;
    }

    private static IList CopyList(IList list, Dictionary<Object, Object> map)
    {
        // The count is only the initial capacity: for three items the new list starts empty with
        // room for three, and Add fills it in order.
        var copy = (IList)Activator.CreateInstance(list.GetType(), list.Count)!;
        foreach (object? item in list) copy.Add(Remap(item, map));
        return copy;
    }

    // With the original's comparer, so keys match in the copy as they did in the original.
    private static IDictionary CopyDictionary(IDictionary dictionary, Dictionary<Object, Object> map)
    {
        Type type = dictionary.GetType();
        var copy = (IDictionary)Activator.CreateInstance(type, type.GetProperty("Comparer")!.GetValue(dictionary))!;
        // Entries are inserted anew because a remapped key may hash differently: an engine
        // object's default hash code is its instance id, and the copy has a fresh one.
        foreach (DictionaryEntry entry in dictionary) copy[Remap(entry.Key, map)!] = Remap(entry.Value, map);
        return copy;
    }

    private static object CopySet(object set, Dictionary<Object, Object> map)
    {
        Type type = set.GetType();
        object copy = Activator.CreateInstance(type, type.GetProperty("Comparer")!.GetValue(set))!;
        // HashSet has no non-generic interface for adding, so Add is called through reflection.
        // The set keeps its comparer, as dictionaries do.
        MethodInfo add = type.GetMethod("Add")!;
        foreach (object? item in (IEnumerable)set) add.Invoke(copy, [Remap(item, map)]);
        return copy;
    }

    /// <summary>
    /// Goes one level deep: a list held inside another list is returned as it is and stays shared.
    /// </summary>
    private static object? Remap(object? item, Dictionary<Object, Object> map) =>
        item is Object obj ? map.GetValueOrDefault(obj, obj) : item;

    private static bool IsGeneric(Type type, Type definition) => type.IsGenericType && type.GetGenericTypeDefinition() == definition;

    /// <summary>Fields declared below the engine's own base classes; those keep their own copy rules.</summary>
    private static FieldInfo[] FindCopiedFields(Type type)
    {
        var fields = new List<FieldInfo>();
        // Climbs class by class because GetFields on a derived type does not return the private
        // fields of its bases.
        for (Type? t = type; t is not null && !IsEngineBase(t); t = t.BaseType)
        {
            foreach (FieldInfo field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Value-type fields already hold their own copy from ShallowCopy.
                if (!field.FieldType.IsValueType) fields.Add(field);
            }
        }
        return [.. fields];
    }

    /// <summary>
    /// The climb ends at the first of these types, so fields such as ListSlots and Routines are
    /// never remapped; ResetCopiedState deals with them.
    /// </summary>
    private static bool IsEngineBase(Type type) =>
        type == typeof(Object) || type == typeof(Component) || type == typeof(Behaviour)
        || type == typeof(MonoBehaviour) || type == typeof(Transform);
}
