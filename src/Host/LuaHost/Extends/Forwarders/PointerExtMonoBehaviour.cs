/*
 * Relays five UI pointer events to Lua, pairing each handler interface with a slot of its own.
 * Scripts obtain the component from the static getter and assign functions to the properties; the
 * handlers then read the slots when the event system calls them.
 */
using Engine;
using Lua;

namespace Extends;

/// <summary>Hands the pointer notifications of the UI event system on its object to Lua functions, with the pointer event data.</summary>
public sealed class PointerExtMonoBehaviour : MonoBehaviour,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private LuaFunction? _enter;
    private LuaFunction? _exit;
    private LuaFunction? _down;
    private LuaFunction? _up;
    private LuaFunction? _click;

    /// <summary>
    /// Assigning here replaces the enter function and leaves the other four slots as they are.
    /// </summary>
    public LuaFunction? OnPointerEnter_Lua { get => _enter; set => LuaRefSlot.Replace(ref _enter, value); }

    public LuaFunction? OnPointerExit_Lua { get => _exit; set => LuaRefSlot.Replace(ref _exit, value); }

    public LuaFunction? OnPointerDown_Lua { get => _down; set => LuaRefSlot.Replace(ref _down, value); }

    public LuaFunction? OnPointerUp_Lua { get => _up; set => LuaRefSlot.Replace(ref _up, value); }

    public LuaFunction? OnPointerClick_Lua { get => _click; set => LuaRefSlot.Replace(ref _click, value); }

    /// <summary>
    /// Adds a component just when no live one is found; a missing object ends in a
    /// NullReferenceException.
    /// </summary>
    public static PointerExtMonoBehaviour getPointerExtMonoBehaviour(GameObject gameObject) => ExtComponent.GetOrAdd<PointerExtMonoBehaviour>(gameObject);

    public void OnPointerEnter(PointerEventData eventData) => LuaRefSlot.Call(_enter, eventData);

    public void OnPointerExit(PointerEventData eventData) => LuaRefSlot.Call(_exit, eventData);

    public void OnPointerDown(PointerEventData eventData) => LuaRefSlot.Call(_down, eventData);

    public void OnPointerUp(PointerEventData eventData) => LuaRefSlot.Call(_up, eventData);

    /// <summary>
    /// Click has its own slot and does not go through the down or up handlers, so a function set
    /// for click alone needs neither of them.
    /// </summary>
    public void OnPointerClick(PointerEventData eventData) => LuaRefSlot.Call(_click, eventData);
}
