using Engine;

/// <summary>
/// A pushable body. Every enabled one is registered under its 2D body; each keeps the registered
/// bodies that overlap its trigger area (its neighbours) and sums, on request, a repulsion away from
/// up to three of them, weighted by one over the squared distance and scaled by <see cref="pushForce"/>.
/// A neighbour that is disabled or destroyed leaves every list it is in, and a body stays a neighbour
/// while any of its colliders overlaps.
/// </summary>
public class ObjectPush : MonoBehaviour
{
    /// <summary>Neighbours counted by one computation, 2 per neighbour as callers expect.</summary>
    private const int MaxCount = 4;

    private static readonly Dictionary<Rigidbody2D, ObjectPush> s_registry = [];
    private static readonly HashSet<ObjectPush> s_live = [];

    public bool canPush = true;
    public float pushForce = 10f;
    public float radius = 0.25f;
    public Dictionary<Rigidbody2D, ObjectPush> neighbors = [];

    private protected Rigidbody2D? rb2d;
    private readonly Dictionary<Rigidbody2D, int> _contacts = [];

    /// <summary>The result of the latest <see cref="computePush"/> of any component; read it right after your own call.</summary>
    public static Vector2 PushVector { get; private set; }

    /// <summary>
    /// Sums the push of up to three neighbours that can push into <see cref="PushVector"/> and returns
    /// 2 per neighbour that contributed; 0, with the vector left as it was, when this one cannot push
    /// or has no neighbours. A neighbour standing exactly here has no direction and is skipped.
    /// </summary>
    public int computePush()
    {
        if (!canPush || neighbors.Count == 0) return 0;
        Vector2 push = Vector2.zero;
        Vector3 here = transform.position;
        int count = 0;
        foreach (ObjectPush neighbor in neighbors.Values)
        {
            if (!neighbor.canPush) continue;
            Vector3 there = neighbor.transform.position;
            var away = new Vector2(here.x - there.x, here.y - there.y);
            float squared = away.sqrMagnitude;
            if (squared == 0f) continue;
            push += away.normalized / squared;
            count += 2;
            if (count > MaxCount) break;
        }
        PushVector = push * pushForce;
        return count;
    }

    protected override void Awake()
    {
        s_live.Add(this);
        rb2d = CharacterParts.Part<Rigidbody2D>(GetComponent<ReferGameObjects>()!, "rb2d");
    }

    /// <exception cref="ArgumentException">the body is registered by another component</exception>
    /// <exception cref="ArgumentNullException">there is no body</exception>
    protected override void OnEnable()
    {
        s_registry.Add(rb2d!, this);
        // A body that was disabled while it overlapped hears no new contact: it rejoins those it still overlaps.
        foreach (ObjectPush other in s_live)
        {
            if (other._contacts.ContainsKey(rb2d!)) other.neighbors.TryAdd(rb2d!, this);
        }
    }

    protected override void OnDisable()
    {
        foreach (ObjectPush other in s_live) other.Forget(this);
        if (rb2d is null) throw new ArgumentNullException(nameof(rb2d), "an ObjectPush without its body was never registered");
        // Only this component's own registration goes; a body that another one registered stays.
        if (s_registry.TryGetValue(rb2d, out ObjectPush? registered) && registered == this) s_registry.Remove(rb2d);
    }

    protected override void OnDestroy() => s_live.Remove(this);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        Rigidbody2D? body = other.attachedRigidbody;
        if (!body.Exists()) return;
        _contacts[body] = _contacts.GetValueOrDefault(body) + 1;
        if (s_registry.TryGetValue(body, out ObjectPush? pushed)) neighbors.TryAdd(body, pushed);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        Rigidbody2D? body = other.attachedRigidbody;
        if (!body.Exists() || !_contacts.TryGetValue(body, out int count)) return;
        if (count > 1)
        {
            _contacts[body] = count - 1;
            return;
        }
        _contacts.Remove(body);
        neighbors.Remove(body);
    }

    private void Forget(ObjectPush gone)
    {
        if (gone.rb2d is { } body && neighbors.TryGetValue(body, out ObjectPush? listed) && listed == gone) neighbors.Remove(body);
    }
}
