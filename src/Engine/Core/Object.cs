using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>
/// Base of every engine object. A destroyed object compares equal to null through
/// <c>==</c>; C#'s <c>?.</c>, <c>??</c> and <c>is null</c> skip that operator, so code tests
/// presence with <see cref="ObjectExtensions.Exists"/>.
/// </summary>
public abstract class Object
{
    private static int s_nextInstanceId;

    private int _instanceId = Interlocked.Increment(ref s_nextInstanceId);

    public virtual string name { get; set; } = "";

    /// <summary>True once the object has been destroyed (at once or at the end of its frame).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Set while the destruction callbacks run, so a second request is ignored.</summary>
    internal bool IsBeingDestroyed { get; set; }

    public int GetInstanceID() => _instanceId;

    public static bool operator ==(Object? left, Object? right)
    {
        bool leftAlive = left is not null && !left.IsDestroyed;
        bool rightAlive = right is not null && !right.IsDestroyed;
        if (!leftAlive || !rightAlive) return leftAlive == rightAlive;
        return ReferenceEquals(left, right);
    }

    public static bool operator !=(Object? left, Object? right) => !(left == right);

    public override bool Equals(object? obj) => obj is Object other ? this == other : obj is null && IsDestroyed;

    public override int GetHashCode() => _instanceId;

    public override string ToString() => IsDestroyed ? "null" : $"{name} ({GetType().Name})";

    /// <summary>Destroys the object at the end of the current frame; a game object takes its children along.</summary>
    public static void Destroy(Object? obj) => Destruction.Schedule(obj, 0f);

    /// <summary>Destroys the object once <paramref name="delay"/> seconds of scaled time have passed.</summary>
    public static void Destroy(Object? obj, float delay) => Destruction.Schedule(obj, delay);

    public static void DestroyImmediate(Object? obj)
    {
        if (obj.Exists()) Destruction.DestroyNow(obj);
    }

    /// <summary>Keeps the object's root across scene loads.</summary>
    public static void DontDestroyOnLoad(Object? obj)
    {
        GameObject? go = obj switch
        {
            GameObject g => g,
            Component c => c.gameObject,
            _ => null,
        };
        if (!go.Exists()) return;
        go.transform.root.gameObject.MarkPersistent();
    }

    public static GameObject Instantiate(GameObject original) => Instantiate(original, null);

    /// <summary>Copies the object with its components and children; the copy's local placement equals the original's.</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(original);
        return ObjectCloner.CloneGameObject(original, parent);
    }

    public static T Instantiate<T>(T original) where T : Object
    {
        ArgumentNullException.ThrowIfNull(original);
        if (!original.Exists()) throw new ArgumentException("The object to instantiate has been destroyed.", nameof(original));
        return original switch
        {
            GameObject go => (T)(Object)ObjectCloner.CloneGameObject(go, null),
            Component component => (T)(Object)ObjectCloner.CloneComponentOwner(component),
            _ => (T)original.CloneAsset(),
        };
    }

    /// <summary>First component (or game object) of type <typeparamref name="T"/> on an active object.</summary>
    public static T? FindObjectOfType<T>() where T : Object
    {
        foreach (T found in World.EnumerateActive<T>()) return found;
        return null;
    }

    public static T[] FindObjectsOfType<T>() where T : Object => World.EnumerateActive<T>().ToArray();

    /// <summary>A field-by-field copy with a fresh identity.</summary>
    internal Object ShallowCopy()
    {
        var copy = (Object)MemberwiseClone();
        copy._instanceId = Interlocked.Increment(ref s_nextInstanceId);
        copy.IsDestroyed = false;
        copy.IsBeingDestroyed = false;
        return copy;
    }

    /// <summary>Copy of an object that lives outside the hierarchy (materials, textures, …).</summary>
    internal virtual Object CloneAsset()
    {
        Object copy = ShallowCopy();
        copy.name = name + "(Clone)";
        return copy;
    }

    /// <summary>Runs the destruction of this object; game objects and components add their callbacks.</summary>
    internal virtual void DestroyNow() => IsDestroyed = true;
}

public static class ObjectExtensions
{
    /// <summary>The one presence test for engine objects: not null and not destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this Object? obj) => obj is not null && !obj.IsDestroyed;
}
