using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>Visibility and particle messages. Like the contact messages they reach disabled behaviours too.</summary>
public abstract partial class MonoBehaviour
{
    /// <summary>A renderer of the object came into some camera's view.</summary>
    protected virtual void OnBecameVisible() { }

    /// <summary>A renderer of the object left the view of every camera.</summary>
    protected virtual void OnBecameInvisible() { }

    /// <summary>A particle hit the object, or a particle of the object's system hit <paramref name="other"/>.</summary>
    protected virtual void OnParticleCollision(GameObject other) { }

    /// <summary>The object's particle system found particles in its trigger volumes.</summary>
    protected virtual void OnParticleTrigger() { }

    /// <summary>
    /// Sends a message to every behaviour of the object, enabled or not. By index: a receiver may
    /// add or remove components; those added meanwhile hear it too. Each receiver's own guard logs
    /// what it throws.
    /// </summary>
    internal static void SendToAll<TArg>(GameObject target, TArg argument, Action<MonoBehaviour, TArg> send)
    {
        if (!target.Exists()) return;
        List<Component> components = target.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            Component component = components[i];
            if (component.IsScript && !component.IsDestroyed) send(Unsafe.As<MonoBehaviour>(component), argument);
        }
    }

    internal void RunVisibilityChange(bool visible) => Guard(static (b, v) =>
    {
        if (v) b.OnBecameVisible();
        else b.OnBecameInvisible();
    }, visible);

    internal void RunParticleCollision(GameObject other) => Guard(static (b, o) => b.OnParticleCollision(o), other);

    internal void RunParticleTrigger() => Guard(static b => b.OnParticleTrigger());
}
