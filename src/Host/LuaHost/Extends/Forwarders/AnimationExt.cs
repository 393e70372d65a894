using Engine;
using Lua;

namespace Extends;

/// <summary>Hands the animation events of its object whose function is <c>Event</c> to a Lua function, with the event's text.</summary>
public sealed class AnimationExt : MonoBehaviour
{
    private LuaFunction? _event;

    public LuaFunction? Event_Lua { get => _event; set => LuaRefSlot.Replace(ref _event, value); }

    public static AnimationExt getAnimationExtMonoBehaviour(GameObject gameObject) => ExtComponent.GetOrAdd<AnimationExt>(gameObject);

    /// <summary>Called by name by the animation events of the object.</summary>
    public void Event(string param) => LuaRefSlot.Call(_event, param);
}
