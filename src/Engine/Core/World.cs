namespace Engine;

/// <summary>Every live game object of the process, in creation order.</summary>
internal static class World
{
    private static readonly LinkedList<GameObject> s_objects = new();

    public static LinkedListNode<GameObject> Register(GameObject go) => s_objects.AddLast(go);

    public static void Unregister(LinkedListNode<GameObject> node)
    {
        if (node.List is not null) s_objects.Remove(node);
    }

    public static IEnumerable<GameObject> All => s_objects;

    /// <summary>Moves a root among the roots of its scene; roots keep their order in the object list.</summary>
    public static void MoveRoot(GameObject root, int index)
    {
        int scene = root.SceneHandle;
        List<GameObject> siblings = [.. Roots(go => go.SceneHandle == scene && go != root)];
        if (siblings.Count == 0) return;
        LinkedListNode<GameObject> node = root.WorldNode;
        s_objects.Remove(node);
        index = Math.Clamp(index, 0, siblings.Count);
        if (index < siblings.Count) s_objects.AddBefore(siblings[index].WorldNode, node);
        else s_objects.AddAfter(siblings[^1].WorldNode, node);
    }

    public static IEnumerable<GameObject> Roots(Func<GameObject, bool> predicate)
    {
        foreach (GameObject go in s_objects)
        {
            if (go.transform.parent is null && predicate(go)) yield return go;
        }
    }

    public static IEnumerable<T> EnumerateActive<T>() where T : Object
    {
        foreach (GameObject go in s_objects.ToArray())
        {
            if (!go.Exists() || !go.activeInHierarchy) continue;
            if (go is T asT)
            {
                yield return asT;
                continue;
            }
            foreach (Component component in go.ComponentList)
            {
                if (component is T found) yield return found;
            }
        }
    }

    /// <summary>Destroys every object at once, roots taking their children along.</summary>
    public static void DestroyAll() => DestroyRoots(_ => true);

    /// <summary>
    /// Destroys the matching roots at once with their children. Destruction callbacks may make new
    /// matching objects; a few more passes take those too, without letting one that always does
    /// hold the caller forever.
    /// </summary>
    public static void DestroyRoots(Func<GameObject, bool> predicate)
    {
        for (int pass = 0; pass < 8; pass++)
        {
            GameObject[] roots = [.. Roots(predicate)];
            if (roots.Length == 0) return;
            foreach (GameObject root in roots)
            {
                if (root.Exists()) Destruction.DestroyNow(root);
            }
        }
    }

    /// <summary>Forgets whatever the destruction callbacks kept creating.</summary>
    public static void Forget() => s_objects.Clear();
}
