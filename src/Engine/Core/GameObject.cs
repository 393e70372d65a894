/*
 * Holds an object's components and keeps the component list, the current transform and the cached
 * active state consistent with each other. SetActive and RefreshActiveInHierarchy push activity
 * changes down the tree through component hooks; those hooks may call back into this code, so the
 * loops around them use copies and recheck state. Searches walk Descendants or the parent chain.
 * DestroyNow runs the disable steps of the whole subtree, then its destroy steps, and only then
 * marks and unregisters the objects. A copy is built by CopyShell followed by
 * AdoptCopiedComponents.
 */
namespace Engine;

/// <summary>An object of the scene: a name, a layer, an active flag, a transform and components.</summary>
public sealed class GameObject : Object
{
    private Transform _transform;
    private bool _activeSelf = true;
    /// <summary>
    /// Cache of the own flag combined with the parent's cached state, so a read needs no walk up
    /// the tree. It lags behind a change until RefreshActiveInHierarchy has run.
    /// </summary>
    private bool _activeInHierarchy = true;
    private int _layer;
    /// <summary>
    /// Kept from registration so that MarkDestroyed can hand the same node back to World.
    /// </summary>
    private LinkedListNode<GameObject> _worldNode;

    internal List<Component> ComponentList { get; private set; } = [];

    internal LinkedListNode<GameObject> WorldNode => _worldNode;

    /// <summary>The scene of this object when it is a root; children take their root's.</summary>
    internal int SceneHandle { get; set; }

    public GameObject() : this("New Game Object")
    {
    }

    public GameObject(string name)
    {
        this.name = name;
        SceneHandle = SceneManager.ActiveSceneHandle;
        _transform = new Transform();
        _transform.Attach(this);
        ComponentList.Add(_transform);
        // Registered last, when the transform is attached and listed, because Find reads the
        // transform of what World holds.
        _worldNode = World.Register(this);
    }

    public GameObject(string name, params Type[] components) : this(name)
    {
        // Types are added in array order on an object that is already active, so the activation
        // hook of one runs before the next exists.
        foreach (Type type in components) AddComponent(type);
    }

    /// <summary>The object's layer, 0 to 31 (see <see cref="LayerMask"/> for the names).</summary>
    public int layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is a number from 0 to 31.");
            _layer = value;
        }
    }

    public string tag { get; set; } = "Untagged";

    public Transform transform => _transform;

    public bool activeSelf => _activeSelf;

    public bool activeInHierarchy => _activeInHierarchy;

    public Scene scene => new(_transform.root.gameObject.SceneHandle);

    public bool CompareTag(string value) => tag == value;

    public void SetActive(bool value)
    {
        // Setting the value it already has runs no hooks, and a destroyed object ignores the call.
        if (_activeSelf == value || IsDestroyed) return;
        _activeSelf = value;
        RefreshActiveInHierarchy();
    }

    /// <summary>Brings the cached hierarchy state up to date and runs the enable or disable steps it implies.</summary>
    internal void RefreshActiveInHierarchy()
    {
        // No change here means none below either, as children derive their state from this one, so
        // the walk is skipped.
        if (!EnterHierarchyState(out bool active)) return;
        // Depth first, parents before children, with an explicit stack: a deep hierarchy would exhaust the call stack.
        var pending = new Stack<(GameObject Owner, bool Active, Transform[] Children, int Next)>();
        pending.Push((this, active, _transform.ChildrenSnapshot(), 0));
        while (pending.Count > 0)
        {
            var (owner, ownerActive, children, next) = pending.Pop();
            // A callback may have flipped the owner's state again; the nested refresh then did the rest.
            if (next == children.Length || owner._activeInHierarchy != ownerActive) continue;
            // The owner goes back with its next index before the child is pushed, so a child's
            // subtree is finished before the next sibling starts. With children B and C under A,
            // and D under B, the order is A, B, D, C.
            pending.Push((owner, ownerActive, children, next + 1));
            Transform child = children[next];
            // The snapshot may be out of date: a hook can have moved the child elsewhere. A child
            // switched off by its own flag stays inactive when its parent is activated, so its
            // subtree is left alone.
            if (child.parent == owner._transform && child.gameObject.EnterHierarchyState(out bool childActive))
            {
                pending.Push((child.gameObject, childActive, child.ChildrenSnapshot(), 0));
            }
        }
    }

    // Takes this object's new state and runs its components' steps; true when its children are to follow.
    private bool EnterHierarchyState(out bool active)
    {
        active = false;
        if (IsDestroyed) return false;
        Transform? parent = _transform.parent;
        // The parent's cached value is enough, since the walk updates parents before their
        // children.
        active = _activeSelf && (parent is null || parent.gameObject._activeInHierarchy);
        if (active == _activeInHierarchy) return false;
        // Stored before the hooks run: a component added by a hook is then activated by
        // AddComponent itself, and it is absent from the array copied below, so it isn't activated
        // twice.
        _activeInHierarchy = active;
        foreach (Component component in ComponentList.ToArray())
        {
            // A hook has flipped the state again and the nested refresh has already dealt with the
            // components and children. Returning false stops this outdated pass.
            if (_activeInHierarchy != active) return false;
            if (component.IsDestroyed || component.IsBeingDestroyed) continue;
            if (active) component.OnHierarchyActivated();
            else component.OnHierarchyDeactivated();
        }
        return true;
    }

    internal void MarkPersistent() => SceneHandle = SceneManager.PersistentSceneHandle;

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    public Component AddComponent(Type componentType)
    {
        ArgumentNullException.ThrowIfNull(componentType);
        if (!typeof(Component).IsAssignableFrom(componentType) || componentType.IsAbstract)
        {
            throw new ArgumentException($"'{componentType.FullName}' is not a component type that can be added.", nameof(componentType));
        }
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to the destroyed object '{name}'.");
        // An object has exactly one transform, so a transform type replaces the current one
        // instead of joining it.
        if (typeof(Transform).IsAssignableFrom(componentType)) return ReplaceTransform(componentType);

        var component = (Component)CreateInstance(componentType);
        component.Attach(this);
        ComponentList.Add(component);
        // Comes after attaching and listing, so the hook can use gameObject and find its siblings.
        // On an inactive object the hook waits for a later activation.
        if (_activeInHierarchy) component.OnHierarchyActivated();
        return component;
    }

    private Transform ReplaceTransform(Type transformType)
    {
        // A request for the current type or one of its base types is already met.
        if (transformType.IsInstanceOfType(_transform)) return _transform;
        // Only a type derived from the current one may take its place; an unrelated transform type
        // throws.
        if (!_transform.GetType().IsAssignableFrom(transformType))
        {
            throw new ArgumentException($"'{name}' already has a {_transform.GetType().Name}; a {transformType.Name} cannot replace it.", nameof(transformType));
        }
        var replacement = (Transform)CreateInstance(transformType);
        replacement.Attach(this);
        Transform old = _transform;
        replacement.TakeOver(old);
        _transform = replacement;
        // Takes the old transform's index, so component order, and with it the first match of a
        // search, is unchanged.
        ComponentList[ComponentList.IndexOf(old)] = replacement;
        // The old transform is retired directly, without the destruction steps, because the object
        // lives on.
        old.IsDestroyed = true;
        old.ReleaseCopy();
        return replacement;
    }

    private static object CreateInstance(Type type)
    {
        try
        {
            // Accepts a non-public parameterless constructor too.
            return Activator.CreateInstance(type, nonPublic: true)!;
        }
        catch (System.Reflection.TargetInvocationException e) when (e.InnerException is not null)
        {
            // Activator wraps what a constructor throws; this rethrows the inner exception with
            // its own stack trace. The throw after it only satisfies the compiler.
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
    }

    internal void RemoveComponent(Component component) => ComponentList.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        // Searches in list order, so the earliest added match wins. T may be an interface.
        foreach (Component component in ComponentList)
        {
            if (component is T found) return found;
        }
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (Component component in ComponentList)
        {
            if (type.IsInstanceOfType(component)) return component;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // On failure component is null despite its non-nullable type, so callers must test the
        // result first.
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class => Cast<T>(GetComponents(typeof(T)));

    public Component[] GetComponents(Type type)
    {
        var found = new List<Component>();
        CollectOwn(type, found);
        return [.. found];
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GetComponentInChildren(typeof(T), includeInactive) as T;

    /// <summary>First match on this object or its descendants, depth-first in sibling order.</summary>
    public Component? GetComponentInChildren(Type type, bool includeInactive = false)
    {
        // If this object is inactive and includeInactive is false, the walk yields nothing and the
        // result is null, even for a match on this object.
        foreach (GameObject go in Descendants(includeInactive))
        {
            Component? found = go.GetComponent(type);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        Cast<T>(GetComponentsInChildren(typeof(T), includeInactive));

    /// <summary>Matches on this object first, then on its descendants depth-first in sibling order.</summary>
    public Component[] GetComponentsInChildren(Type type, bool includeInactive = false)
    {
        var found = new List<Component>();
        foreach (GameObject go in Descendants(includeInactive)) go.CollectOwn(type, found);
        return [.. found];
    }

    // This object and its descendants, parents before children; inactive ones and what lies below them only when asked.
    private IEnumerable<GameObject> Descendants(bool includeInactive)
    {
        var pending = new Stack<Transform>();
        pending.Push(_transform);
        while (pending.Count > 0)
        {
            GameObject go = pending.Pop().gameObject;
            // Skipping without pushing children drops the whole branch, which is inactive as well.
            if (!includeInactive && !go._activeInHierarchy) continue;
            yield return go;
            // Read after the yield, so children the caller adds or removes while handling this
            // object are taken into account.
            List<Transform> children = go._transform.Children;
            // Pushed in reverse because a stack returns the last first: for A, B, C the pushes are
            // C, B, A and A is visited first.
            for (int i = children.Count - 1; i >= 0; i--) pending.Push(children[i]);
        }
    }

    /// <summary>First match on this object or its parents, active objects only.</summary>
    public T? GetComponentInParent<T>() where T : class => GetComponentInParent(typeof(T)) as T;

    public Component? GetComponentInParent(Type type)
    {
        for (Transform? t = _transform; t is not null; t = t.parent)
        {
            // Goes on upward instead of stopping, as an inactive object can still have active
            // parents.
            if (!t.gameObject._activeInHierarchy) continue;
            Component? found = t.gameObject.GetComponent(type);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class =>
        Cast<T>(GetComponentsInParent(typeof(T), includeInactive));

    /// <summary>Matches on this object first, then on each parent upward.</summary>
    public Component[] GetComponentsInParent(Type type, bool includeInactive = false)
    {
        var found = new List<Component>();
        for (Transform? t = _transform; t is not null; t = t.parent)
        {
            if (includeInactive || t.gameObject._activeInHierarchy) t.gameObject.CollectOwn(type, found);
        }
        return [.. found];
    }

    private void CollectOwn(Type type, List<Component> found)
    {
        foreach (Component component in ComponentList)
        {
            if (type.IsInstanceOfType(component)) found.Add(component);
        }
    }

    private static T[] Cast<T>(Component[] components) where T : class
    {
        // An array created as Component[] cannot be cast to T[], so the elements are copied into a
        // new one.
        var typed = new T[components.Length];
        for (int i = 0; i < components.Length; i++) typed[i] = (T)(object)components[i];
        return typed;
    }

    /// <summary>
    /// An active object by name. A name with "/" is a path matched against the end of the
    /// object's path; a leading "/" anchors it at a root.
    /// </summary>
    public static GameObject? Find(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        bool anchored = name.StartsWith('/');
        // "/A/B" gives the parts A and B with anchored set; a plain name gives a single part.
        string[] parts = name.Trim('/').Split('/');
        foreach (GameObject go in World.All)
        {
            // Comparing the last part first avoids walking the parents of objects that cannot
            // match.
            if (go.IsDestroyed || !go._activeInHierarchy || go.name != parts[^1]) continue;
            if (MatchesPath(go.transform, parts, anchored)) return go;
        }
        return null;
    }

    private static bool MatchesPath(Transform leaf, string[] parts, bool anchored)
    {
        Transform? t = leaf;
        for (int i = parts.Length - 1; i >= 0; i--)
        {
            if (t is null || t.name != parts[i]) return false;
            t = t.parent;
        }
        // After the loop t is the parent of the first part's object, so null means the path began
        // at a root. For an object at A/B/C, "B/C" matches and "/B/C" does not.
        return !anchored || t is null;
    }

    internal override void DestroyNow()
    {
        var subtree = new List<GameObject>();
        CollectSubtree(subtree);
        var components = new List<Component>();
        foreach (GameObject go in subtree)
        {
            // Set across the subtree before any callback runs, so a callback that asks Destruction
            // to destroy one of these at once is turned away instead of starting over.
            go.IsBeingDestroyed = true;
            foreach (Component component in go.ComponentList)
            {
                // Already in its own destruction, whose callback destroys this object: that one finishes it.
                if (component.IsBeingDestroyed) continue;
                component.IsBeingDestroyed = true;
                components.Add(component);
            }
        }
        // Two separate passes: no destroy step runs while a component collected here still awaits
        // its disable step.
        foreach (Component component in components) component.RunDisableForDestruction();
        foreach (Component component in components) component.RunOnDestroy();
        // Detached only after the callbacks, which can therefore still reach the parent.
        _transform.DetachFromParent();
        subtree.Clear();
        CollectSubtree(subtree); // objects parented here during the callbacks go too
        foreach (GameObject go in subtree) go.MarkDestroyed();
    }

    private void CollectSubtree(List<GameObject> into) => into.AddRange(Descendants(includeInactive: true));

    private void MarkDestroyed()
    {
        // Repeated here for objects that joined the subtree during the callbacks and missed the
        // first marking.
        IsBeingDestroyed = true;
        foreach (Component component in ComponentList.ToArray())
        {
            // Added by a destruction callback: it still gets its own, so it leaves no registration behind.
            if (!component.IsBeingDestroyed)
            {
                component.IsBeingDestroyed = true;
                component.RunDisableForDestruction();
                component.RunOnDestroy();
            }
            component.IsDestroyed = true;
        }
        IsDestroyed = true;
        _transform.ReleaseCopy();
        World.Unregister(_worldNode);
    }

    /// <summary>Prepares a field copy of this object to become an independent object.</summary>
    internal GameObject CopyShell()
    {
        // The field copy still shares the original's component list, world node and transform. The
        // first two are replaced here; the transform stays the original's until
        // AdoptCopiedComponents runs.
        var copy = (GameObject)ShallowCopy();
        copy.ComponentList = [];
        // Starts inactive whatever the original was, so a later refresh sees a change and runs the
        // activation hooks if the copy should be active.
        copy._activeInHierarchy = false;
        copy._worldNode = World.Register(copy);
        copy.SceneHandle = SceneManager.ActiveSceneHandle;
        return copy;
    }

    internal void AdoptCopiedComponents(List<Component> components)
    {
        foreach (Component component in components)
        {
            component.Attach(this);
            ComponentList.Add(component);
            // Points the copy at its own transform, so the list must contain one. With several,
            // the last would be used.
            if (component is Transform t) _transform = t;
        }
    }
}
