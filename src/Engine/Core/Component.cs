namespace Engine;

/// <summary>A part of a game object. Components are made by <see cref="GameObject.AddComponent(Type)"/>.</summary>
public abstract class Component : Object
{
    private GameObject? _gameObject;

    /// <summary>
    /// Whether this is a <see cref="MonoBehaviour"/>: a flag, as messages test every component of
    /// their object, and a type test walks the class chain of each.
    /// </summary>
    internal bool IsScript { get; private protected init; }

    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException($"The {GetType().Name} is not attached to a game object.");

    public Transform transform => gameObject.transform;

    public override string name
    {
        get => _gameObject?.name ?? "";
        set => gameObject.name = value;
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    public bool CompareTag(string value) => gameObject.tag == value;

    internal void Attach(GameObject owner) => _gameObject = owner;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public Component? GetComponent(Type type) => gameObject.GetComponent(type);

    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);

    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();

    public Component[] GetComponents(Type type) => gameObject.GetComponents(type);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);

    public Component? GetComponentInChildren(Type type, bool includeInactive = false) => gameObject.GetComponentInChildren(type, includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);

    public Component[] GetComponentsInChildren(Type type, bool includeInactive = false) => gameObject.GetComponentsInChildren(type, includeInactive);

    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    public Component? GetComponentInParent(Type type) => gameObject.GetComponentInParent(type);

    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInParent<T>(includeInactive);

    public Component[] GetComponentsInParent(Type type, bool includeInactive = false) => gameObject.GetComponentsInParent(type, includeInactive);

    /// <summary>The object became active in the hierarchy, or the component was added to an active one.</summary>
    internal virtual void OnHierarchyActivated()
    {
    }

    internal virtual void OnHierarchyDeactivated()
    {
    }

    /// <summary>First half of destruction: everything of the hierarchy is disabled before anything is destroyed.</summary>
    internal virtual void RunDisableForDestruction()
    {
    }

    internal virtual void RunOnDestroy()
    {
    }

    /// <summary>Resets engine state that a field copy must not share with the original.</summary>
    internal virtual void ResetCopiedState()
    {
    }

    internal override void DestroyNow()
    {
        if (_gameObject is null)
        {
            IsDestroyed = true;
            return;
        }
        IsBeingDestroyed = true;
        RunDisableForDestruction();
        RunOnDestroy();
        _gameObject.RemoveComponent(this);
        IsDestroyed = true;
    }
}
