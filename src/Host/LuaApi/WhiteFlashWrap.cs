/*
 * Lets scripts switch a WhiteFlash's effects and replace its materials. The materials are exposed
 * by the read-write attribute, and each method only forwards to the component, so all effect state
 * lives there.
 */
using Engine;
using Lua;

/// <summary>Lua class <c>WhiteFlash</c>: a sprite's hit flash, outline and ice glow, and the five materials they show.</summary>
[LuaClass(typeof(WhiteFlash), "WhiteFlash", Base = typeof(MonoBehaviour), EngineEquality = true)]
[LuaReadWrite(nameof(WhiteFlash.materialNormal), nameof(WhiteFlash.materialOutLine), nameof(WhiteFlash.materialHit),
    nameof(WhiteFlash.materialNormalIce), nameof(WhiteFlash.materialOutLineIce))]
public static partial class WhiteFlashWrap
{
    /// <summary>
    /// The count of 1 is the receiver alone: the effect calls take no arguments and return nothing
    /// to the script.
    /// </summary>
    [LuaFunction(Count = 1)]
    private static void DoWhiteFlash(WhiteFlash self) => self.DoWhiteFlash();

    [LuaFunction(Count = 1)]
    private static void ShowOutLine(WhiteFlash self) => self.ShowOutLine();

    [LuaFunction(Count = 1)]
    private static void ShowGlow(WhiteFlash self) => self.ShowGlow();

    /// <summary>
    /// The attribute gives no separate Lua name, so the lower-case spelling matters to scripts.
    /// </summary>
    [LuaFunction(Count = 1)]
    private static void hideGlow(WhiteFlash self) => self.hideGlow();

    [LuaFunction(Count = 1)]
    private static void hideOutLine(WhiteFlash self) => self.hideOutLine();

    [LuaFunction(Count = 1)]
    private static void hideWhiteFlash(WhiteFlash self) => self.hideWhiteFlash();
}
