namespace Engine;

/// <summary>Reports 2D contacts: triggers with the other collider, collisions with a record seen from each side.</summary>
internal sealed class ContactTracker2D : ContactTracker<Collider2D, ContactData2D>
{
    protected override void Send(ContactPair<Collider2D, ContactData2D> pair, ContactPhase phase, bool toA)
    {
        Collider2D own = toA ? pair.A : pair.B;
        Collider2D other = toA ? pair.B : pair.A;
        ContactEvent message = ContactDelivery.Of(phase, pair.IsTrigger, is2D: true);
        // A trigger's argument is at hand; a collision's record is made only when someone takes it.
        if (!pair.IsTrigger && !ContactDelivery.IsTaken(own.gameObject, message)) return;
        object argument = pair.IsTrigger ? other : PhysicsWorld2D.Record(pair.Data.Source, phase, own, other);
        ContactDelivery.Send(own.gameObject, message, argument);
    }
}
