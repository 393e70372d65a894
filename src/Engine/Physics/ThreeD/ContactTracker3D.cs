namespace Engine;

/// <summary>Reports 3D contacts: triggers with the other collider, collisions with a record seen from each side.</summary>
internal sealed class ContactTracker3D : ContactTracker<Collider, ContactData3D>
{
    protected override void Send(ContactPair<Collider, ContactData3D> pair, ContactPhase phase, bool toA)
    {
        Collider own = toA ? pair.A : pair.B;
        Collider other = toA ? pair.B : pair.A;
        ContactEvent message = ContactDelivery.Of(phase, pair.IsTrigger, is2D: false);
        // A trigger's argument is at hand; a collision's record is made only when someone takes it.
        if (!pair.IsTrigger && !ContactDelivery.IsTaken(own.gameObject, message)) return;
        object argument = pair.IsTrigger ? other : Record(pair.Data, phase, own, other, toA);
        ContactDelivery.Send(own.gameObject, message, argument);
    }

    private static Collision Record(in ContactData3D data, ContactPhase phase, Collider own, Collider other, bool toA)
    {
        Vector3 relative = toA ? data.VelocityB - data.VelocityA : data.VelocityA - data.VelocityB;
        if (phase == ContactPhase.Exit) return new Collision(other, relative, []);
        Vector3 normal = toA ? -data.Normal : data.Normal;
        return new Collision(other, relative, [new ContactPoint(data.Point, normal, own, other)]);
    }
}
