using Engine;
using Lua;

namespace Extends;

/// <summary>Carries one Lua table per object, so that scripts can attach their own state to it.</summary>
public sealed class LuaTableExtMonoBehaviour : MonoBehaviour
{
    private LuaTable? _luatable;

    public LuaTable? luatable { get => _luatable; set => LuaRefSlot.Replace(ref _luatable, value); }

    public static LuaTableExtMonoBehaviour getLuaTableExtMonoBehaviour(GameObject gameObject) => ExtComponent.GetOrAdd<LuaTableExtMonoBehaviour>(gameObject);
}
