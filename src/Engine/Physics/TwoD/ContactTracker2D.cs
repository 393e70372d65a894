namespace Engine;

/// <summary>Reports 2D contacts: triggers with the other collider, collisions with a record seen from each side.</summary>
internal sealed class ContactTracker2D : ContactTracker<Collider2D, ContactData2D>
{
    protected override void Send(ContactPair<Collider2D, ContactData2D> pair, ContactPhase phase, bool toA)
    {
        Collider2D own = toA ? pair.A : pair.B;
        Collider2D other = toA ? pair.B : pair.A;
        ContactMessage message = ContactMessages.Of(phase, pair.IsTrigger, is2D: true);
        object argument = pair.IsTrigger ? other : Record(pair.Data, phase, own, other, toA);
        ContactMessages.Send(own.gameObject, message, argument);
    }

    private static Collision2D Record(in ContactData2D data, ContactPhase phase, Collider2D own, Collider2D other, bool toA)
    {
        Vector2 ownVelocity = toA ? data.VelocityA : data.VelocityB;
        Vector2 otherVelocity = toA ? data.VelocityB : data.VelocityA;
        Vector2 relative = otherVelocity - ownVelocity;
        int count = phase == ContactPhase.Exit ? 0 : data.PointCount;
        var points = count == 0 ? [] : new ContactPoint2D[count];
        // The stored normal points from A to B; each side sees it pointing toward itself.
        Vector2 normal = toA ? -data.Normal : data.Normal;
        for (int i = 0; i < count; i++) points[i] = new ContactPoint2D(i == 0 ? data.Point0 : data.Point1, normal, other, own, relative);
        return new Collision2D(other, own, relative, points);
    }
}
