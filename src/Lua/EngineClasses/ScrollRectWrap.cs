/*
 * Binds a scroll view's settings, position and velocity as Lua properties. The value-changed event
 * is read-only, so a script cannot replace it but can add listeners to the event it reads.
 */
using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.ScrollRect</c>: what a script sets and reads of a scroll view, and stopping it.</summary>
[LuaClass(typeof(ScrollRect), "ScrollRect", Base = typeof(MonoBehaviour), EngineEquality = true)]
[LuaReadWrite(nameof(ScrollRect.content), nameof(ScrollRect.viewport), nameof(ScrollRect.horizontal), nameof(ScrollRect.vertical),
    nameof(ScrollRect.inertia), nameof(ScrollRect.elasticity), nameof(ScrollRect.decelerationRate), nameof(ScrollRect.scrollSensitivity),
    nameof(ScrollRect.velocity), nameof(ScrollRect.normalizedPosition), nameof(ScrollRect.horizontalNormalizedPosition),
    nameof(ScrollRect.verticalNormalizedPosition), nameof(ScrollRect.horizontalScrollbar), nameof(ScrollRect.verticalScrollbar))]
[LuaReadOnly(nameof(ScrollRect.onValueChanged))]
internal static partial class ScrollRectWrap
{
    /// <summary>
    /// Count = 1 covers only the scroll view itself, so a script passes no further argument.
    /// </summary>
    [LuaFunction(Count = 1)]
    private static void StopMovement(ScrollRect self) => self.StopMovement();
}
