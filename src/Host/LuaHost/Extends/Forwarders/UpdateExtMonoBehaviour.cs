using Engine;
using Lua;

namespace Extends;

/// <summary>Calls a Lua function, without arguments, at every frame update of its object.</summary>
public sealed class UpdateExtMonoBehaviour : MonoBehaviour
{
    private LuaFunction? _update;

    public LuaFunction? Update_Lua { get => _update; set => LuaRefSlot.Replace(ref _update, value); }

    public static UpdateExtMonoBehaviour getUpdateExtMonoBehaviour(GameObject gameObject) => ExtComponent.GetOrAddCreated<UpdateExtMonoBehaviour>(gameObject);

    protected override void Update() => LuaRefSlot.Call(_update);
}
