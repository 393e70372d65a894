using Engine;

namespace Extends;

/// <summary>The get-or-add step shared by the static getters of the <c>Extends</c> components.</summary>
internal static class ExtComponent
{
    /// <summary>The object's live component of the class, or a new one.</summary>
    /// <exception cref="NullReferenceException">no object</exception>
    public static T GetOrAdd<T>(GameObject gameObject) where T : Component, new()
    {
        T? found = gameObject.GetComponent<T>();
        return found.Exists() ? found : gameObject.AddComponent<T>();
    }

    /// <summary>
    /// As <see cref="GetOrAdd{T}"/>; a component added to an object that is inactive in the
    /// hierarchy is created at once, by the activation step.
    /// </summary>
    public static T GetOrAddCreated<T>(GameObject gameObject) where T : Component, new()
    {
        T? found = gameObject.GetComponent<T>();
        if (found.Exists()) return found;
        T added = gameObject.AddComponent<T>();
        if (!gameObject.activeInHierarchy) CreateNow(gameObject);
        return added;
    }

    // The object is briefly active at the scene root, so the engine creates and enables what it
    // has not created yet (then disables it again); it ends under the same parent, with the same
    // local values and the same active flag.
    private static void CreateNow(GameObject gameObject)
    {
        Transform transform = gameObject.transform;
        Transform? parent = transform.parent;
        bool wasInactive = !gameObject.activeSelf;
        if (wasInactive) gameObject.SetActive(true);
        transform.SetParent(null, false);
        if (wasInactive) gameObject.SetActive(false);
        transform.SetParent(parent, false);
    }
}
