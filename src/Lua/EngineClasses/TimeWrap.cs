using System.Runtime.InteropServices;
using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.Time</c>: the frame's times as class variables; the step lengths and the scale can be set.</summary>
internal static unsafe class TimeWrap
{
    public static void Register(LuaRegistrar r)
    {
        r.BeginClass(typeof(Time), typeof(object), "Time");
        r.RegVar("deltaTime", &GetDeltaTime, null);
        r.RegVar("unscaledDeltaTime", &GetUnscaledDeltaTime, null);
        r.RegVar("fixedDeltaTime", &GetFixedDeltaTime, &SetFixedDeltaTime);
        r.RegVar("fixedUnscaledDeltaTime", &GetFixedUnscaledDeltaTime, null);
        r.RegVar("timeScale", &GetTimeScale, &SetTimeScale);
        r.RegVar("time", &GetTime, null);
        r.RegVar("unscaledTime", &GetUnscaledTime, null);
        r.RegVar("fixedTime", &GetFixedTime, null);
        r.RegVar("realtimeSinceStartup", &GetRealtimeSinceStartup, null);
        r.RegVar("timeSinceLevelLoad", &GetTimeSinceLevelLoad, null);
        r.RegVar("frameCount", &GetFrameCount, null);
        r.RegVar("maximumDeltaTime", &GetMaximumDeltaTime, &SetMaximumDeltaTime);
        r.EndClass();
    }

    [UnmanagedCallersOnly] private static int GetDeltaTime(IntPtr l) => BindingCall.Run(l, static s => s.Push(Time.deltaTime));
    [UnmanagedCallersOnly] private static int GetUnscaledDeltaTime(IntPtr l) => BindingCall.Run(l, static s => s.Push(Time.unscaledDeltaTime));
    [UnmanagedCallersOnly] private static int GetFixedDeltaTime(IntPtr l) => BindingCall.Run(l, static s => s.Push(Time.fixedDeltaTime));
    [UnmanagedCallersOnly] private static int SetFixedDeltaTime(IntPtr l) => BindingCall.Run(l, static s => { Time.fixedDeltaTime = s.CheckFloat(2); return 0; });
    [UnmanagedCallersOnly] private static int GetFixedUnscaledDeltaTime(IntPtr l) => BindingCall.Run(l, static s => s.Push(Time.fixedUnscaledDeltaTime));
    [UnmanagedCallersOnly] private static int GetTimeScale(IntPtr l) => BindingCall.Run(l, static s => s.Push(Time.timeScale));
    [UnmanagedCallersOnly] private static int SetTimeScale(IntPtr l) => BindingCall.Run(l, static s => { Time.timeScale = s.CheckFloat(2); return 0; });
    [UnmanagedCallersOnly] private static int GetTime(IntPtr l) => BindingCall.Run(l, static s => s.Push(Time.time));
    [UnmanagedCallersOnly] private static int GetUnscaledTime(IntPtr l) => BindingCall.Run(l, static s => s.Push(Time.unscaledTime));
    [UnmanagedCallersOnly] private static int GetFixedTime(IntPtr l) => BindingCall.Run(l, static s => s.Push(Time.fixedTime));
    [UnmanagedCallersOnly] private static int GetRealtimeSinceStartup(IntPtr l) => BindingCall.Run(l, static s => s.Push(Time.realtimeSinceStartup));
    [UnmanagedCallersOnly] private static int GetTimeSinceLevelLoad(IntPtr l) => BindingCall.Run(l, static s => s.Push(Time.timeSinceLevelLoad));
    [UnmanagedCallersOnly] private static int GetFrameCount(IntPtr l) => BindingCall.Run(l, static s => s.Push(Time.frameCount));
    [UnmanagedCallersOnly] private static int GetMaximumDeltaTime(IntPtr l) => BindingCall.Run(l, static s => s.Push(Time.maximumDeltaTime));
    [UnmanagedCallersOnly] private static int SetMaximumDeltaTime(IntPtr l) => BindingCall.Run(l, static s => { Time.maximumDeltaTime = s.CheckFloat(2); return 0; });
}
