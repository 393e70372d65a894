using Engine;
using Lua;

namespace Extends;

/// <summary>Calls a Lua function, without arguments, at every late update of its object.</summary>
public sealed class LateUpdateExtMonoBehaviour : MonoBehaviour
{
    private LuaFunction? _lateUpdate;

    public LuaFunction? LateUpdate_Lua { get => _lateUpdate; set => LuaRefSlot.Replace(ref _lateUpdate, value); }

    public static LateUpdateExtMonoBehaviour getLateUpdateExtMonoBehaviour(GameObject gameObject) => ExtComponent.GetOrAddCreated<LateUpdateExtMonoBehaviour>(gameObject);

    protected override void LateUpdate() => LuaRefSlot.Call(_lateUpdate);
}
