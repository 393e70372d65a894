using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.Slider.SliderEvent</c>: the slider's value-changed notification; its members are the event list's.</summary>
[LuaClass(typeof(Slider.SliderEvent), "SliderEvent", Base = typeof(PersistentEvent<float>))]
internal static partial class SliderEventWrap;
