/*
 * Relays the begin, move and end phases of a UI drag to Lua, passing on the event data received.
 * The phases have separate slots, so a script may fill those it needs.
 */
using Engine;
using Lua;

namespace Extends;

/// <summary>Hands the drag notifications of the UI event system on its object to Lua functions, with the pointer event data.</summary>
public sealed class DragExtMonoBehaviour : MonoBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private LuaFunction? _begin;
    private LuaFunction? _drag;
    private LuaFunction? _end;

    public LuaFunction? OnBeginDrag_Lua { get => _begin; set => LuaRefSlot.Replace(ref _begin, value); }

    public LuaFunction? OnDrag_Lua { get => _drag; set => LuaRefSlot.Replace(ref _drag, value); }

    public LuaFunction? OnEndDrag_Lua { get => _end; set => LuaRefSlot.Replace(ref _end, value); }

    public static DragExtMonoBehaviour getDragExtMonoBehaviour(GameObject gameObject) => ExtComponent.GetOrAdd<DragExtMonoBehaviour>(gameObject);

    /// <summary>
    /// The three handlers are public because they implicitly implement the drag interfaces; they
    /// are not overrides of MonoBehaviour methods like those of the collision forwarders.
    /// </summary>
    public void OnBeginDrag(PointerEventData eventData) => LuaRefSlot.Call(_begin, eventData);

    public void OnDrag(PointerEventData eventData) => LuaRefSlot.Call(_drag, eventData);

    public void OnEndDrag(PointerEventData eventData) => LuaRefSlot.Call(_end, eventData);
}
