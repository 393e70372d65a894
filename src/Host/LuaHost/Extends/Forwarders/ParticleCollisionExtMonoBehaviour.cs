using Engine;
using Lua;

namespace Extends;

/// <summary>Hands particle hits on its object, or by its particles, to a Lua function, with the other object.</summary>
public sealed class ParticleCollisionExtMonoBehaviour : MonoBehaviour
{
    private LuaFunction? _particleCollision;

    public LuaFunction? OnParticleCollision_Lua { get => _particleCollision; set => LuaRefSlot.Replace(ref _particleCollision, value); }

    public static ParticleCollisionExtMonoBehaviour getParticleCollisionExtMonoBehaviour(GameObject gameObject) => ExtComponent.GetOrAdd<ParticleCollisionExtMonoBehaviour>(gameObject);

    protected override void OnParticleCollision(GameObject other) => LuaRefSlot.Call(_particleCollision, other);
}
