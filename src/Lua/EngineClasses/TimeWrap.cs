using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.Time</c>: the frame's times as class variables; the step lengths and the scale can be set.</summary>
[LuaClass(typeof(Time), "Time", Base = typeof(object))]
[LuaReadOnly(nameof(Time.deltaTime), nameof(Time.unscaledDeltaTime))]
[LuaReadWrite(nameof(Time.fixedDeltaTime))]
[LuaReadOnly(nameof(Time.fixedUnscaledDeltaTime))]
[LuaReadWrite(nameof(Time.timeScale))]
[LuaReadOnly(nameof(Time.time), nameof(Time.unscaledTime), nameof(Time.fixedTime), nameof(Time.realtimeSinceStartup),
    nameof(Time.timeSinceLevelLoad), nameof(Time.frameCount))]
[LuaReadWrite(nameof(Time.maximumDeltaTime))]
internal static partial class TimeWrap;
