/*
 * Turns the engine's contact callbacks into text lines that a test can compare in order. The
 * trigger and collision messages, 2D and 3D, go through Write; collision enters and exits also
 * keep their Collision object for closer checks.
 */
namespace Engine.Tests.Contacts;

/// <summary>Writes every contact message its object receives as "Kind other@step" into a shared log.</summary>
internal sealed class ContactRecorder : MonoBehaviour
{
    /// <summary>
    /// Recorders given the same list show the order of messages between objects. While it is null
    /// nothing is logged, but collisions are still kept.
    /// </summary>
    public List<string>? Log { get; set; }

    /// <summary>
    /// Enters and exits in order of arrival; stays are only logged.
    /// </summary>
    public List<Collision2D> Collisions2D { get; } = [];

    public List<Collision> Collisions { get; } = [];

    /// <summary>
    /// An entry starts with the receiver's own name, as in "a TriggerEnter2D b@3". The step is the
    /// fixed time divided by its length, rounded because the float quotient can fall just beside a
    /// whole number.
    /// </summary>
    private void Write(string kind, Component other) =>
        Log?.Add($"{name} {kind} {other.name}@{MathF.Round(Time.fixedTime / Time.fixedDeltaTime)}");

    protected override void OnTriggerEnter2D(Collider2D other) => Write("TriggerEnter2D", other);
    protected override void OnTriggerStay2D(Collider2D other) => Write("TriggerStay2D", other);
    protected override void OnTriggerExit2D(Collider2D other) => Write("TriggerExit2D", other);

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        Collisions2D.Add(collision);
        Write("CollisionEnter2D", collision.collider);
    }

    protected override void OnCollisionStay2D(Collision2D collision) => Write("CollisionStay2D", collision.collider);

    protected override void OnCollisionExit2D(Collision2D collision)
    {
        Collisions2D.Add(collision);
        Write("CollisionExit2D", collision.collider);
    }

    protected override void OnTriggerEnter(Collider other) => Write("TriggerEnter", other);
    protected override void OnTriggerStay(Collider other) => Write("TriggerStay", other);
    protected override void OnTriggerExit(Collider other) => Write("TriggerExit", other);

    protected override void OnCollisionEnter(Collision collision)
    {
        Collisions.Add(collision);
        Write("CollisionEnter", collision.collider);
    }

    protected override void OnCollisionStay(Collision collision) => Write("CollisionStay", collision.collider);

    protected override void OnCollisionExit(Collision collision)
    {
        Collisions.Add(collision);
        Write("CollisionExit", collision.collider);
    }
}
