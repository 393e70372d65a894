using Engine;
using Lua;

namespace Extends;

/// <summary>Tells a Lua function, without arguments, when its object's particle system reports particles in its trigger volumes.</summary>
public sealed class ParticleTriggerExtMonoBehaviour : MonoBehaviour
{
    private LuaFunction? _particleTrigger;

    public LuaFunction? OnParticleTrigger_Lua { get => _particleTrigger; set => LuaRefSlot.Replace(ref _particleTrigger, value); }

    public static ParticleTriggerExtMonoBehaviour getParticleTriggerExtMonoBehaviour(GameObject gameObject) => ExtComponent.GetOrAdd<ParticleTriggerExtMonoBehaviour>(gameObject);

    protected override void OnParticleTrigger() => LuaRefSlot.Call(_particleTrigger);
}
