using Engine;
using Lua;

namespace Extends;

/// <summary>Hands the device's acceleration, read at each frame update, to a Lua function as a vector.</summary>
public sealed class AccelerationExtMonoBehaviour : MonoBehaviour
{
    private LuaFunction? _acceleration;

    public LuaFunction? Onacceleration_Lua { get => _acceleration; set => LuaRefSlot.Replace(ref _acceleration, value); }

    public static AccelerationExtMonoBehaviour getAccelerationExtMonoBehaviour(GameObject gameObject) => ExtComponent.GetOrAdd<AccelerationExtMonoBehaviour>(gameObject);

    protected override void Update() => LuaRefSlot.Call(_acceleration, Input.acceleration);
}
