/*
 * Relays 3D trigger callbacks to Lua, keeping enter, exit and stay in separate slots that scripts
 * fill through the properties.
 */
using Engine;
using Lua;

namespace Extends;

/// <summary>Hands the 3D trigger contacts of its object to Lua functions, with the other collider.</summary>
public sealed class TriggerExtMonoBehaviour : MonoBehaviour
{
    private LuaFunction? _triggerEnter;
    private LuaFunction? _triggerExit;
    private LuaFunction? _triggerStay;

    public LuaFunction? OnTriggerEnter_Lua { get => _triggerEnter; set => LuaRefSlot.Replace(ref _triggerEnter, value); }

    public LuaFunction? OnTriggerExit_Lua { get => _triggerExit; set => LuaRefSlot.Replace(ref _triggerExit, value); }

    public LuaFunction? OnTriggerStay_Lua { get => _triggerStay; set => LuaRefSlot.Replace(ref _triggerStay, value); }

    /// <summary>
    /// Repeated calls for one object give the same live component, so a script can fetch it again
    /// later to swap a function.
    /// </summary>
    public static TriggerExtMonoBehaviour getTriggerExtMonoBehaviour(GameObject gameObject) => ExtComponent.GetOrAdd<TriggerExtMonoBehaviour>(gameObject);

    protected override void OnTriggerEnter(Collider other) => LuaRefSlot.Call(_triggerEnter, other);

    protected override void OnTriggerExit(Collider other) => LuaRefSlot.Call(_triggerExit, other);

    /// <summary>
    /// Passes on the collider received from the engine, not a collision record as the collision
    /// forwarders do.
    /// </summary>
    protected override void OnTriggerStay(Collider other) => LuaRefSlot.Call(_triggerStay, other);
}
