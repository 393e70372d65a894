/*
 * Binds the GameBegin component to Lua, with attributes marking which methods serve as functions,
 * getters and setters. Getters receive the object already converted as self, while setters take
 * the bare stack so that they can choose the order of their checks.
 */
using Engine;
using Lua;

namespace AppFramework;

/// <summary>Lua class <c>AppFramework.GameBegin</c>.</summary>
/// <remarks>A setter converts the new value before it looks at the object, so a wrong value is reported first.</remarks>
[LuaClass(typeof(GameBegin), "GameBegin", Base = typeof(MonoBehaviour), EngineEquality = true)]
[LuaReadOnly(nameof(GameBegin.AppGameManager))]
public static partial class GameBeginWrap
{
    /// <summary>
    /// The single counted argument is the object itself, so scripts call it on an instance.
    /// </summary>
    [LuaFunction(Count = 1)]
    private static void setAppConfig(GameBegin self) => self.setAppConfig();

    /// <summary>
    /// Static, hence no object and a count of 0.
    /// </summary>
    [LuaFunction(Count = 0)]
    private static void Init() => GameBegin.Init();

    [LuaGetter]
    private static int get_DebugMode(GameBegin self, in LuaStack s) => s.Push(self.DebugMode);

    [LuaSetter]
    private static void set_DebugMode(in LuaStack s)
    {
        // Position 2 holds the new value; if this check fails, the object is left unchanged.
        bool value = s.CheckStrictBoolean(2);
        s.VariableOwner<GameBegin>("DebugMode").DebugMode = value;
    }

    [LuaGetter]
    private static int get_IsOpenUpdate(GameBegin self, in LuaStack s) => s.Push(self.IsOpenUpdate);

    [LuaSetter]
    private static void set_IsOpenUpdate(in LuaStack s)
    {
        bool value = s.CheckStrictBoolean(2);
        s.VariableOwner<GameBegin>("IsOpenUpdate").IsOpenUpdate = value;
    }

    [LuaGetter]
    private static int get_ConfName(GameBegin self, in LuaStack s) => s.Push(self.ConfName);

    [LuaSetter]
    private static void set_ConfName(in LuaStack s)
    {
        // The result may be null and is then stored as null.
        string? value = s.CheckString(2);
        s.VariableOwner<GameBegin>("ConfName").ConfName = value;
    }
}
