namespace Engine;

/// <summary>Sends one contact message to every behaviour of an object, enabled or not, as the physics of the engine always has.</summary>
internal static class ContactDelivery
{
    public static void Send(GameObject target, ContactEvent message, object argument)
    {
        if (!target.Exists()) return;
        List<Component> components = target.ComponentList;
        // By index: a receiver may add or remove components; those added meanwhile hear it too.
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is MonoBehaviour behaviour && !behaviour.IsDestroyed) behaviour.RunContactMessage(message, argument);
        }
    }

    public static ContactEvent Of(ContactPhase phase, bool isTrigger, bool is2D)
    {
        int kind = (is2D ? 0 : 6) + (isTrigger ? 0 : 3);
        return (ContactEvent)(kind + (int)phase);
    }
}
