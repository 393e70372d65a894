/*
 * Relays 2D trigger callbacks to Lua through separate enter, exit and stay slots. Assignment and
 * callback meet in the private fields: the property setters change them and the engine overrides
 * read them.
 */
using Engine;
using Lua;

namespace Extends;

/// <summary>Hands the 2D trigger contacts of its object to Lua functions, with the other collider.</summary>
public sealed class Trigger2DExtMonoBehaviour : MonoBehaviour
{
    private LuaFunction? _triggerEnter2D;
    private LuaFunction? _triggerExit2D;
    private LuaFunction? _triggerStay2D;

    public LuaFunction? OnTriggerEnter2D_Lua { get => _triggerEnter2D; set => LuaRefSlot.Replace(ref _triggerEnter2D, value); }

    public LuaFunction? OnTriggerExit2D_Lua { get => _triggerExit2D; set => LuaRefSlot.Replace(ref _triggerExit2D, value); }

    public LuaFunction? OnTriggerStay2D_Lua { get => _triggerStay2D; set => LuaRefSlot.Replace(ref _triggerStay2D, value); }

    /// <summary>
    /// Plain GetOrAdd is used, so on an inactive object a new component is added without the
    /// activation step that GetOrAddCreated would run.
    /// </summary>
    public static Trigger2DExtMonoBehaviour getTrigger2DExtMonoBehaviour(GameObject gameObject) => ExtComponent.GetOrAdd<Trigger2DExtMonoBehaviour>(gameObject);

    protected override void OnTriggerEnter2D(Collider2D other) => LuaRefSlot.Call(_triggerEnter2D, other);

    protected override void OnTriggerExit2D(Collider2D other) => LuaRefSlot.Call(_triggerExit2D, other);

    protected override void OnTriggerStay2D(Collider2D other) => LuaRefSlot.Call(_triggerStay2D, other);
}
