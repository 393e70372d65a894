using Engine;
using Lua;

namespace Extends;

/// <summary>
/// What scripts call on scene objects to reach the <c>Extends</c> components: each operation fetches
/// the component, adding it when missing, and sets a function on it; a remover clears it. So far
/// the pointer events.
/// </summary>
public static class SceneObjectExt
{
    public static void OnPointerEnter_Lua(this GameObject gameObject, LuaFunction? func) => Pointer(gameObject).OnPointerEnter_Lua = func;

    public static void OnPointerEnter_Remove_Lua(this GameObject gameObject) => Pointer(gameObject).OnPointerEnter_Lua = null;

    public static void OnPointerExit_Lua(this GameObject gameObject, LuaFunction? func) => Pointer(gameObject).OnPointerExit_Lua = func;

    public static void OnPointerExit_Remove_Lua(this GameObject gameObject) => Pointer(gameObject).OnPointerExit_Lua = null;

    public static void OnPointerDown_Lua(this GameObject gameObject, LuaFunction? func) => Pointer(gameObject).OnPointerDown_Lua = func;

    public static void OnPointerDown_Remove_Lua(this GameObject gameObject) => Pointer(gameObject).OnPointerDown_Lua = null;

    public static void OnPointerUp_Lua(this GameObject gameObject, LuaFunction? func) => Pointer(gameObject).OnPointerUp_Lua = func;

    public static void OnPointerUp_Remove_Lua(this GameObject gameObject) => Pointer(gameObject).OnPointerUp_Lua = null;

    public static void OnPointerClick_Lua(this GameObject gameObject, LuaFunction? func) => Pointer(gameObject).OnPointerClick_Lua = func;

    public static void OnPointerClick_Remove_Lua(this GameObject gameObject) => Pointer(gameObject).OnPointerClick_Lua = null;

    private static PointerExtMonoBehaviour Pointer(GameObject gameObject) => PointerExtMonoBehaviour.getPointerExtMonoBehaviour(gameObject);
}
