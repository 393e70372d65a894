namespace Engine;

/// <summary>The contact messages that behaviours receive, 2D and 3D, with their stays.</summary>
internal enum ContactEvent
{
    TriggerEnter2D,
    TriggerStay2D,
    TriggerExit2D,
    CollisionEnter2D,
    CollisionStay2D,
    CollisionExit2D,
    TriggerEnter,
    TriggerStay,
    TriggerExit,
    CollisionEnter,
    CollisionStay,
    CollisionExit,
}
