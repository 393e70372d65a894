namespace Engine;

/// <summary>Where a renderer came into a <see cref="RendererQueue"/>.</summary>
/// <param name="pass">the queue's pass (one camera's, one frame's), numbered across every queue so that none mistakes another's slots for its own</param>
/// <param name="arrival">the renderer's index among those the pass took</param>
/// <param name="workedOut">the <see cref="ChangeCounter"/> number when its key and what it drew were worked out</param>
internal readonly record struct QueueSlot(int pass, int arrival, long workedOut);
