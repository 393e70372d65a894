/*
 * Relays 3D collision callbacks to Lua, with separate slots for enter, stay and exit. The slots
 * belong to the component and the getter reuses a live one, so scripts working on the same object
 * share them.
 */
using Engine;
using Lua;

namespace Extends;

/// <summary>Hands the 3D collisions of its object to Lua functions, with the collision record.</summary>
public sealed class CollisionExtMonoBehaviour : MonoBehaviour
{
    private LuaFunction? _collisionEnter;
    private LuaFunction? _collisionStay;
    private LuaFunction? _collisionExit;

    /// <summary>
    /// Holds one function, not a list: if two scripts assign A and then B here, a later enter calls
    /// with B.
    /// </summary>
    public LuaFunction? OnCollisionEnter_Lua { get => _collisionEnter; set => LuaRefSlot.Replace(ref _collisionEnter, value); }

    public LuaFunction? OnCollisionStay_Lua { get => _collisionStay; set => LuaRefSlot.Replace(ref _collisionStay, value); }

    public LuaFunction? OnCollisionExit_Lua { get => _collisionExit; set => LuaRefSlot.Replace(ref _collisionExit, value); }

    public static CollisionExtMonoBehaviour getCollisionExtMonoBehaviour(GameObject gameObject) => ExtComponent.GetOrAdd<CollisionExtMonoBehaviour>(gameObject);

    /// <summary>
    /// The slot is read at the moment of the callback, so a function assigned between two
    /// collisions is used from the next one on.
    /// </summary>
    protected override void OnCollisionEnter(Collision collision) => LuaRefSlot.Call(_collisionEnter, collision);

    protected override void OnCollisionStay(Collision collision) => LuaRefSlot.Call(_collisionStay, collision);

    protected override void OnCollisionExit(Collision collision) => LuaRefSlot.Call(_collisionExit, collision);
}
