/*
 * Relays application-wide focus, pause and quit callbacks to Lua through one slot per event,
 * filled by scripts after they obtain the component from the static getter.
 */
using Engine;
using Lua;

namespace Extends;

/// <summary>Hands the application's focus, pause and quit to Lua functions; focus and pause with their flag.</summary>
public sealed class CommonExtMonoBehaviour : MonoBehaviour
{
    private LuaFunction? _focus;
    private LuaFunction? _pause;
    private LuaFunction? _quit;

    public LuaFunction? OnApplicationFocus_Lua { get => _focus; set => LuaRefSlot.Replace(ref _focus, value); }

    public LuaFunction? OnApplicationPause_Lua { get => _pause; set => LuaRefSlot.Replace(ref _pause, value); }

    public LuaFunction? OnApplicationQuit_Lua { get => _quit; set => LuaRefSlot.Replace(ref _quit, value); }

    /// <summary>
    /// Uses GetOrAddCreated, so a component newly added to an inactive object is created at once.
    /// That step briefly activates the object and moves it to the scene root.
    /// </summary>
    public static CommonExtMonoBehaviour getCommonExtMonoBehaviour(GameObject gameObject) => ExtComponent.GetOrAddCreated<CommonExtMonoBehaviour>(gameObject);

    protected override void OnApplicationFocus(bool hasFocus) => LuaRefSlot.Call(_focus, hasFocus);

    protected override void OnApplicationPause(bool pauseStatus) => LuaRefSlot.Call(_pause, pauseStatus);

    protected override void OnApplicationQuit() => LuaRefSlot.Call(_quit);
}
