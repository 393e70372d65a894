using System.Runtime.InteropServices;
using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.Camera</c>: the main camera, conversions between screen and world, and what a 2D game sets.</summary>
internal static unsafe class CameraWrap
{
    public static void Register(LuaRegistrar r)
    {
        r.BeginClass(typeof(Camera), typeof(Behaviour), "Camera");
        r.RegFunction("ScreenToWorldPoint", &ScreenToWorldPoint);
        r.RegFunction("WorldToScreenPoint", &WorldToScreenPoint);
        r.RegFunction("ScreenPointToRay", &ScreenPointToRay);
        r.RegFunction("__eq", LuaRegistrar.EqualsFunction);
        r.RegFunction("__tostring", LuaRegistrar.ToStringFunction);
        r.RegVar("main", &GetMain, null);
        r.RegVar("orthographicSize", &GetOrthographicSize, &SetOrthographicSize);
        r.RegVar("backgroundColor", &GetBackgroundColor, &SetBackgroundColor);
        r.EndClass();
    }

    private static Camera Self(in LuaStack s) => (Camera)s.ReadObject(1)!;

    /// <summary>The camera and the point of a conversion method.</summary>
    private static (Camera Camera, Vector3 Point) CameraAndPoint(in LuaStack s)
    {
        s.CheckCount(2);
        Camera? camera = s.CheckObject<Camera>(1);
        Vector3 point = ValueChecks.CheckVector3(s, 2);
        return (camera!, point);
    }

    [UnmanagedCallersOnly]
    private static int ScreenToWorldPoint(IntPtr l) => BindingCall.Run(l, static s =>
    {
        var (camera, point) = CameraAndPoint(s);
        return s.Push(camera.ScreenToWorldPoint(point));
    });

    [UnmanagedCallersOnly]
    private static int WorldToScreenPoint(IntPtr l) => BindingCall.Run(l, static s =>
    {
        var (camera, point) = CameraAndPoint(s);
        return s.Push(camera.WorldToScreenPoint(point));
    });

    [UnmanagedCallersOnly]
    private static int ScreenPointToRay(IntPtr l) => BindingCall.Run(l, static s =>
    {
        var (camera, point) = CameraAndPoint(s);
        return s.Push(camera.ScreenPointToRay(point));
    });

    [UnmanagedCallersOnly]
    private static int GetMain(IntPtr l) => BindingCall.Run(l, static s => s.Push(Camera.main));

    [UnmanagedCallersOnly]
    private static int GetOrthographicSize(IntPtr l) => BindingCall.RunVar(l, "orthographicSize", static s => s.Push(Self(s).orthographicSize));

    [UnmanagedCallersOnly]
    private static int SetOrthographicSize(IntPtr l) => BindingCall.RunVar(l, "orthographicSize", static s =>
    {
        Camera camera = Self(s);
        camera.orthographicSize = s.CheckFloat(2);
        return 0;
    });

    [UnmanagedCallersOnly]
    private static int GetBackgroundColor(IntPtr l) => BindingCall.RunVar(l, "backgroundColor", static s => s.Push(Self(s).backgroundColor));

    [UnmanagedCallersOnly]
    private static int SetBackgroundColor(IntPtr l) => BindingCall.RunVar(l, "backgroundColor", static s =>
    {
        Camera camera = Self(s);
        camera.backgroundColor = ValueChecks.CheckColor(s, 2);
        return 0;
    });
}
