using Engine;
using Lua;

namespace Extends;

/// <summary>Tells Lua functions, without arguments, when a renderer of its object comes into some camera's view and when it leaves every camera's view.</summary>
public sealed class VisibleExtMonoBehaviour : MonoBehaviour
{
    private LuaFunction? _becameInvisible;
    private LuaFunction? _becameVisible;

    public LuaFunction? OnBecameInvisible_Lua { get => _becameInvisible; set => LuaRefSlot.Replace(ref _becameInvisible, value); }

    public LuaFunction? OnBecameVisible_Lua { get => _becameVisible; set => LuaRefSlot.Replace(ref _becameVisible, value); }

    public static VisibleExtMonoBehaviour getVisibleExtMonoBehaviour(GameObject gameObject) => ExtComponent.GetOrAddCreated<VisibleExtMonoBehaviour>(gameObject);

    protected override void OnBecameInvisible() => LuaRefSlot.Call(_becameInvisible);

    protected override void OnBecameVisible() => LuaRefSlot.Call(_becameVisible);
}
