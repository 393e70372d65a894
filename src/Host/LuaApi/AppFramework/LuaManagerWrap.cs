using Lua;

namespace AppFramework;

/// <summary>Lua class <c>AppFramework.LuaManager</c>, a component; scripts reach the manager through <c>Instanse</c>.</summary>
[LuaClass(typeof(LuaManager), "LuaManager", Base = typeof(Engine.Component), EngineEquality = true)]
[LuaReadOnly(nameof(LuaManager.Instanse))]
public static partial class LuaManagerWrap
{
    [LuaFunction(Count = 1)]
    private static void InitStart(LuaManager self) => self.InitStart();

    [LuaFunction(Count = 2)]
    private static int DoFile(LuaManager self, in LuaStack s) => s.PushObject(self.DoFile(s.CheckString(2)!));

    /// <summary>No count check: the manager, the name, then any values, which go on as a list (none when there are none).</summary>
    [LuaFunction]
    private static int CallFunction(LuaManager self, in LuaStack s)
    {
        string? name = s.Count >= 2 ? s.CheckString(2) : null;
        object?[]? args = s.ReadParams(3);
        try
        {
            return s.PushObject(self.CallFunction(name!, args));
        }
        finally
        {
            // Each function or table read took a count; the call has passed the values on and keeps none.
            foreach (object? arg in args ?? []) (arg as LuaRef)?.Dispose();
        }
    }

    [LuaFunction(Count = 1)]
    private static void LuaGC(LuaManager self) => self.LuaGC();

    [LuaFunction(Count = 1)]
    private static void Close(LuaManager self) => self.Close();
}
