using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>Sends one contact message to every behaviour of an object, enabled or not: unlike the frame steps, contacts reach disabled behaviours.</summary>
internal static class ContactDelivery
{
    public static void Send(GameObject target, ContactEvent message, object argument) =>
        MonoBehaviour.SendToAll(target, (message, argument), static (b, m) => b.RunContactMessage(m.message, m.argument));

    /// <summary>Whether a behaviour of the object takes the message, so that a record no one reads is not made.</summary>
    public static bool IsTaken(GameObject target, ContactEvent message)
    {
        if (!target.Exists()) return false;
        List<Component> components = target.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            Component component = components[i];
            if (component.IsScript && !component.IsDestroyed && Unsafe.As<MonoBehaviour>(component).Takes(message)) return true;
        }
        return false;
    }

    /// <summary>The message of a phase: the events run in groups of enter, stay and exit, triggers before collisions, 2D before 3D.</summary>
    public static ContactEvent Of(ContactPhase phase, bool isTrigger, bool is2D)
    {
        int kind = (is2D ? 0 : 6) + (isTrigger ? 0 : 3);
        return (ContactEvent)(kind + (int)phase);
    }
}
