using Engine;
using Lua;

/// <summary>Lua class <c>ScreenAdjust</c>: the camera's screen fit, its design sizes and the choice of the side it fits.</summary>
[LuaClass(typeof(ScreenAdjust), "ScreenAdjust", Base = typeof(MonoBehaviour), EngineEquality = true)]
[LuaReadWrite(nameof(ScreenAdjust.devHeight), nameof(ScreenAdjust.devWidth), nameof(ScreenAdjust.adjustwidth))]
public static partial class ScreenAdjustWrap
{
    [LuaFunction(Count = 1)]
    private static void adjust(ScreenAdjust self) => self.adjust();
}
