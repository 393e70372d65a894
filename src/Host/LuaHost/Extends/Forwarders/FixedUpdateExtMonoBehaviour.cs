using Engine;
using Lua;

namespace Extends;

/// <summary>Calls a Lua function, without arguments, at every physics step of its object.</summary>
public sealed class FixedUpdateExtMonoBehaviour : MonoBehaviour
{
    private LuaFunction? _fixedUpdate;

    public LuaFunction? FixedUpdate_Lua { get => _fixedUpdate; set => LuaRefSlot.Replace(ref _fixedUpdate, value); }

    public static FixedUpdateExtMonoBehaviour getFixedUpdateExtMonoBehaviour(GameObject gameObject) => ExtComponent.GetOrAddCreated<FixedUpdateExtMonoBehaviour>(gameObject);

    protected override void FixedUpdate() => LuaRefSlot.Call(_fixedUpdate);
}
