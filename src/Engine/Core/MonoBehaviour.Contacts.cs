/*
 * Declares twelve contact methods, empty by default, and the dispatch that reaches their
 * overrides. RunContactMessage asks Takes whether the type overrides the method, then
 * ReceiveContact picks it and casts the untyped argument. Takes reads a table indexed by the
 * event's numeric value and filled by name, so each ContactEvent needs a LifecycleMethod flag
 * called On plus its own name.
 */
namespace Engine;

/// <summary>The physics contact messages. Unlike the frame steps they reach disabled behaviours too.</summary>
public abstract partial class MonoBehaviour
{
    /// <summary>
    /// LifecycleMethods counts an override only if its base definition is declared on
    /// MonoBehaviour, so a method that hides one of these with new is not called.
    /// </summary>
    protected virtual void OnTriggerEnter2D(Collider2D other) { }
    protected virtual void OnTriggerStay2D(Collider2D other) { }
    protected virtual void OnTriggerExit2D(Collider2D other) { }
    protected virtual void OnCollisionEnter2D(Collision2D collision) { }
    protected virtual void OnCollisionStay2D(Collision2D collision) { }
    protected virtual void OnCollisionExit2D(Collision2D collision) { }
    protected virtual void OnTriggerEnter(Collider other) { }
    protected virtual void OnTriggerStay(Collider other) { }
    protected virtual void OnTriggerExit(Collider other) { }
    protected virtual void OnCollisionEnter(Collision collision) { }
    protected virtual void OnCollisionStay(Collision collision) { }
    protected virtual void OnCollisionExit(Collision collision) { }

    // The method of each message, by its name.
    private static readonly LifecycleMethod[] s_contactMethods = [.. Enum.GetValues<ContactEvent>().Select(static m => Enum.Parse<LifecycleMethod>("On" + m))];

    /// <summary>Whether the type overrides the message's method.</summary>
    internal bool Takes(ContactEvent message) => Has(s_contactMethods[(int)message]);

    /// <summary>Like every step, a failing receiver is logged and stops only itself.</summary>
    internal void RunContactMessage(ContactEvent message, object argument)
    {
        if (!Takes(message)) return;
        try
        {
            ReceiveContact(message, argument);
        }
        catch (Exception e)
        {
            // Also catches a failed cast in ReceiveContact, not just what the override throws.
            Debug.LogException(e);
        }
    }

    /// <summary>
    /// The event fixes the argument's type: triggers carry the other collider, collisions a
    /// collision record, each in its 2D or 3D form.
    /// </summary>
    private void ReceiveContact(ContactEvent message, object argument)
    {
        // There is no default case, so a new event needs a case here besides its flag and method.
        switch (message)
        {
            case ContactEvent.TriggerEnter2D: OnTriggerEnter2D((Collider2D)argument); break;
            case ContactEvent.TriggerStay2D: OnTriggerStay2D((Collider2D)argument); break;
            case ContactEvent.TriggerExit2D: OnTriggerExit2D((Collider2D)argument); break;
            case ContactEvent.CollisionEnter2D: OnCollisionEnter2D((Collision2D)argument); break;
            case ContactEvent.CollisionStay2D: OnCollisionStay2D((Collision2D)argument); break;
            case ContactEvent.CollisionExit2D: OnCollisionExit2D((Collision2D)argument); break;
            case ContactEvent.TriggerEnter: OnTriggerEnter((Collider)argument); break;
            case ContactEvent.TriggerStay: OnTriggerStay((Collider)argument); break;
            case ContactEvent.TriggerExit: OnTriggerExit((Collider)argument); break;
            case ContactEvent.CollisionEnter: OnCollisionEnter((Collision)argument); break;
            case ContactEvent.CollisionStay: OnCollisionStay((Collision)argument); break;
            case ContactEvent.CollisionExit: OnCollisionExit((Collision)argument); break;
        }
    }
}
