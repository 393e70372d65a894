namespace Engine;

/// <summary>The contact messages of the tree's object that reach its running tasks.</summary>
public enum ContactMessage
{
    CollisionEnter,
    CollisionExit,
    TriggerEnter,
    TriggerExit,
    CollisionEnter2D,
    CollisionExit2D,
    TriggerEnter2D,
    TriggerExit2D,
    ControllerColliderHit,
}
