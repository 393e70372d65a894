/*
 * Relays 2D collision callbacks to Lua through three independent slots, one per phase. A script
 * gets the component from the static getter, then assigns functions to the properties; the
 * engine's callback later passes the slot's current function to LuaRefSlot.Call.
 */
using Engine;
using Lua;

namespace Extends;

/// <summary>Hands the 2D collisions of its object to Lua functions, with the collision record.</summary>
public sealed class Collision2DExtMonoBehaviour : MonoBehaviour
{
    private LuaFunction? _collisionEnter2D;
    private LuaFunction? _collisionStay2D;
    private LuaFunction? _collisionExit2D;

    /// <summary>
    /// The setter passes the field by ref to LuaRefSlot.Replace, so assign through the property
    /// rather than the field.
    /// </summary>
    public LuaFunction? OnCollisionEnter2D_Lua { get => _collisionEnter2D; set => LuaRefSlot.Replace(ref _collisionEnter2D, value); }

    public LuaFunction? OnCollisionStay2D_Lua { get => _collisionStay2D; set => LuaRefSlot.Replace(ref _collisionStay2D, value); }

    public LuaFunction? OnCollisionExit2D_Lua { get => _collisionExit2D; set => LuaRefSlot.Replace(ref _collisionExit2D, value); }

    /// <summary>
    /// A second call on the same object returns the live component already there, with its slots as
    /// they were set.
    /// </summary>
    public static Collision2DExtMonoBehaviour getCollision2DExtMonoBehaviour(GameObject gameObject) => ExtComponent.GetOrAdd<Collision2DExtMonoBehaviour>(gameObject);

    protected override void OnCollisionEnter2D(Collision2D collision) => LuaRefSlot.Call(_collisionEnter2D, collision);

    protected override void OnCollisionStay2D(Collision2D collision) => LuaRefSlot.Call(_collisionStay2D, collision);

    protected override void OnCollisionExit2D(Collision2D collision) => LuaRefSlot.Call(_collisionExit2D, collision);
}
