/*
 * Exposes SharedLuaFunction to scripts through attributes on small static forwarders. The receiver
 * takes stack position 1, so a Count of 2 means the object plus one argument.
 */
using Engine;
using Lua;

/// <summary>Lua class <c>SharedLuaFunction</c>: a shared variable of a behaviour tree holding a Lua function.</summary>
[LuaClass(typeof(SharedLuaFunction), "SharedLuaFunction", Base = typeof(SharedVariable))]
public static partial class SharedLuaFunctionWrap
{
    [LuaFunction(Count = 1)]
    private static int GetValue(SharedLuaFunction self, in LuaStack s) => s.Push(self.GetValue());

    [LuaFunction(Count = 2)]
    private static void SetValue(SharedLuaFunction self, in LuaStack s) => self.SetValue(s.ReadAny(2));

    [LuaFunction(Count = 1)]
    private static int ToString(SharedLuaFunction self, in LuaStack s) => s.Push(self.ToString());

    [LuaConstructor(Count = 0)]
    private static int New(in LuaStack s) => s.PushObject(new SharedLuaFunction());

    [LuaGetter]
    private static int get_Value(SharedLuaFunction self, in LuaStack s) => s.Push(self.Value);

    [LuaSetter]
    private static void set_Value(in LuaStack s)
    {
        // The argument is checked as a function before the owner is looked up, so a wrong value is
        // reported first and the variable stays unchanged; SetValue instead passes on whatever
        // ReadAny yields.
        LuaFunction? value = s.CheckFunction(2);
        s.VariableOwner<SharedLuaFunction>("Value").Value = value;
    }
}
