using Engine;
using Object = Engine.Object;

namespace AppFramework;

public partial class Util
{
    /// <summary>The scene object of the descendant at <paramref name="path"/> ("a/b" allowed), or null.</summary>
    /// <exception cref="NullReferenceException">no object</exception>
    /// <exception cref="ArgumentNullException">no path</exception>
    public static GameObject? Child(GameObject go, string path) => Child(Found(go).transform, path);

    public static GameObject? Child(Transform transform, string path) => Found(transform).Find(path)?.gameObject;

    /// <summary>The same search run from the parent: a sibling, or a sibling's descendant.</summary>
    /// <exception cref="NullReferenceException">no object, or one without a parent</exception>
    public static GameObject? Peer(GameObject go, string path) => Peer(Found(go).transform, path);

    public static GameObject? Peer(Transform transform, string path)
    {
        Transform parent = Found(transform).parent
            ?? throw new NullReferenceException($"'{transform.name}' has no parent to search for '{path}'");
        return parent.Find(path)?.gameObject;
    }

    /// <summary>Destroys every child's scene object at the end of the frame, last child first.</summary>
    public static void ClearChild(Transform? transform)
    {
        if (!transform.Exists()) return;
        for (int i = transform.childCount - 1; i >= 0; i--) Object.Destroy(transform.GetChild(i).gameObject);
    }

    /// <summary>The <typeparamref name="T"/> of the descendant at <paramref name="path"/>; the descendant must exist.</summary>
    public static T? GetChildComponent<T>(Component component, string path) where T : Component
    {
        Transform found = Present(component, nameof(component)).transform.Find(path)
            ?? throw new InvalidOperationException($"'{component.name}' has no descendant '{path}'");
        return found.GetComponent<T>();
    }

    public static T? GetChildComponent<T>(GameObject? go, string path) where T : Component =>
        go.Exists() ? GetChildComponent<T>(go.transform, path) : null;

    public static T? GetChildComponent<T>(Transform? transform, string path) where T : Component
    {
        if (!transform.Exists()) return null;
        Transform? found = transform.Find(path);
        return found.Exists() ? found.GetComponent<T>() : null;
    }

    /// <summary>Destroys every <typeparamref name="T"/> on the object (end of frame) and adds a fresh one.</summary>
    public static T? ReplaceComponent<T>(GameObject? go) where T : Component, new()
    {
        if (!go.Exists()) return null;
        foreach (T old in go.GetComponents<T>()) Object.Destroy(old);
        return go.AddComponent<T>();
    }

    public static T? ReplaceComponent<T>(Transform transform) where T : Component, new() =>
        ReplaceComponent<T>(Present(transform, nameof(transform)).gameObject);

    // Scripts written for these lookups expect a missing object to fail as a member access on it would.
    private static T Found<T>(T? obj) where T : Object => obj.Exists() ? obj : throw new NullReferenceException();

    private static T Present<T>(T? obj, string name) where T : Object =>
        obj.Exists() ? obj : throw new ArgumentNullException(name, $"no {typeof(T).Name} given");
}
