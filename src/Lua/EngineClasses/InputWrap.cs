using System.Runtime.InteropServices;
using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.Input</c>: the pointer, the mouse buttons, the keys (by <c>Engine.KeyCode</c>) and the touches of this frame.</summary>
internal static unsafe class InputWrap
{
    public static void Register(LuaRegistrar r)
    {
        r.BeginClass(typeof(Input), typeof(object), "Input");
        r.RegFunction("GetMouseButton", &GetMouseButton);
        r.RegFunction("GetMouseButtonDown", &GetMouseButtonDown);
        r.RegFunction("GetMouseButtonUp", &GetMouseButtonUp);
        r.RegFunction("GetKey", &GetKey);
        r.RegFunction("GetKeyDown", &GetKeyDown);
        r.RegFunction("GetKeyUp", &GetKeyUp);
        r.RegVar("mousePosition", &GetMousePosition, null);
        r.RegVar("touchCount", &GetTouchCount, null);
        r.RegVar("anyKey", &GetAnyKey, null);
        r.EndClass();

        r.BeginEnum(typeof(KeyCode), "KeyCode");
        r.EndEnum();
    }

    private static int Button(in LuaStack s)
    {
        s.CheckCount(1);
        return s.CheckInt(1);
    }

    private static KeyCode Key(in LuaStack s)
    {
        s.CheckCount(1);
        return s.CheckEnum<KeyCode>(1);
    }

    [UnmanagedCallersOnly] private static int GetMouseButton(IntPtr l) => BindingCall.Run(l, static s => s.Push(Input.GetMouseButton(Button(s))));
    [UnmanagedCallersOnly] private static int GetMouseButtonDown(IntPtr l) => BindingCall.Run(l, static s => s.Push(Input.GetMouseButtonDown(Button(s))));
    [UnmanagedCallersOnly] private static int GetMouseButtonUp(IntPtr l) => BindingCall.Run(l, static s => s.Push(Input.GetMouseButtonUp(Button(s))));
    [UnmanagedCallersOnly] private static int GetKey(IntPtr l) => BindingCall.Run(l, static s => s.Push(Input.GetKey(Key(s))));
    [UnmanagedCallersOnly] private static int GetKeyDown(IntPtr l) => BindingCall.Run(l, static s => s.Push(Input.GetKeyDown(Key(s))));
    [UnmanagedCallersOnly] private static int GetKeyUp(IntPtr l) => BindingCall.Run(l, static s => s.Push(Input.GetKeyUp(Key(s))));
    [UnmanagedCallersOnly] private static int GetMousePosition(IntPtr l) => BindingCall.Run(l, static s => s.Push(Input.mousePosition));
    [UnmanagedCallersOnly] private static int GetTouchCount(IntPtr l) => BindingCall.Run(l, static s => s.Push(Input.touchCount));
    [UnmanagedCallersOnly] private static int GetAnyKey(IntPtr l) => BindingCall.Run(l, static s => s.Push(Input.anyKey));
}
