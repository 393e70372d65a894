/*
 * Exposes SharedLuaTable to scripts through attributes on small static forwarders, with the
 * receiver at stack position 1 and a written value at position 2.
 */
using Engine;
using Lua;

/// <summary>Lua class <c>SharedLuaTable</c>: a shared variable of a behaviour tree holding a Lua table.</summary>
[LuaClass(typeof(SharedLuaTable), "SharedLuaTable", Base = typeof(SharedVariable))]
public static partial class SharedLuaTableWrap
{
    [LuaFunction(Count = 1)]
    private static int GetValue(SharedLuaTable self, in LuaStack s) => s.Push(self.GetValue());

    [LuaFunction(Count = 2)]
    private static void SetValue(SharedLuaTable self, in LuaStack s) => self.SetValue(s.ReadAny(2));

    [LuaFunction(Count = 1)]
    private static int ToString(SharedLuaTable self, in LuaStack s) => s.Push(self.ToString());

    [LuaConstructor(Count = 0)]
    private static int New(in LuaStack s) => s.PushObject(new SharedLuaTable());

    [LuaGetter]
    private static int get_Value(SharedLuaTable self, in LuaStack s) => s.Push(self.Value);

    /// <summary>
    /// Takes only the stack, unlike the getter: the table check runs first, then VariableOwner
    /// finds the receiver, given the member name "Value". If either throws, nothing is assigned.
    /// </summary>
    [LuaSetter]
    private static void set_Value(in LuaStack s)
    {
        LuaTable? value = s.CheckTable(2);
        s.VariableOwner<SharedLuaTable>("Value").Value = value;
    }
}
