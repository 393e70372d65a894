namespace Engine;

/// <summary>
/// Runs a behaviour tree on its object: wakes it at the first frame, ticks it once per frame in
/// the update step, gives it the late and fixed steps and its object's contact begins and ends,
/// pauses it while disabled and destroys it
/// with the component. The tree is given by code (<see cref="Tree"/>) or built from
/// <see cref="source"/>, a tree description of a bundle; a copy made with Instantiate builds its
/// own tree from the source.
/// </summary>
public sealed class BehaviourTreeRunner : MonoBehaviour
{
    private BehaviourTree? _tree;

    public BehaviourTreeAsset? source;

    public bool restartWhenComplete = true;

    /// <summary>The tree, built from <see cref="source"/> when first asked for; set it before the first frame.</summary>
    public BehaviourTree? Tree
    {
        get
        {
            if (_tree is null && source.Exists()) _tree = source.Build();
            return _tree;
        }
        set
        {
            if (_tree is { IsStarted: true }) throw new InvalidOperationException("The tree of a runner cannot be replaced once it has started.");
            _tree = value;
        }
    }

    protected override void Start()
    {
        if (Tree is not { } tree) return;
        tree.RestartWhenComplete = restartWhenComplete;
        tree.Start(gameObject);
    }

    protected override void Update() => _tree?.Tick();

    protected override void LateUpdate() => _tree?.LateTick();

    protected override void FixedUpdate() => _tree?.FixedTick();

    protected override void OnCollisionEnter(Collision collision) => _tree?.SendContact(ContactMessage.CollisionEnter, collision);

    protected override void OnCollisionExit(Collision collision) => _tree?.SendContact(ContactMessage.CollisionExit, collision);

    protected override void OnTriggerEnter(Collider other) => _tree?.SendContact(ContactMessage.TriggerEnter, other);

    protected override void OnTriggerExit(Collider other) => _tree?.SendContact(ContactMessage.TriggerExit, other);

    protected override void OnCollisionEnter2D(Collision2D collision) => _tree?.SendContact(ContactMessage.CollisionEnter2D, collision);

    protected override void OnCollisionExit2D(Collision2D collision) => _tree?.SendContact(ContactMessage.CollisionExit2D, collision);

    protected override void OnTriggerEnter2D(Collider2D other) => _tree?.SendContact(ContactMessage.TriggerEnter2D, other);

    protected override void OnTriggerExit2D(Collider2D other) => _tree?.SendContact(ContactMessage.TriggerExit2D, other);

    protected override void OnEnable() => _tree?.Pause(false);

    // A tree that is being destroyed ends its tasks instead of pausing them.
    protected override void OnDisable()
    {
        if (!IsBeingDestroyed) _tree?.Pause(true);
    }

    protected override void OnDestroy() => _tree?.Destroy();

    internal override void ResetCopiedState()
    {
        base.ResetCopiedState();
        _tree = null;
    }
}
