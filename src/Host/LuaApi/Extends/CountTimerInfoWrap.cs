using Lua;

namespace Extends;

/// <summary>
/// Lua class <c>Extends.CountTimerInfo</c>: a timer record's six fields and <c>remove</c>. The
/// setters check the new value before they look at the record.
/// </summary>
[LuaClass(typeof(CountTimerInfo), "CountTimerInfo")]
public static partial class CountTimerInfoWrap
{
    [LuaFunction(Count = 1)]
    private static void remove(CountTimerInfo self) => self.remove();

    [LuaConstructor(Count = 4)]
    private static int New(in LuaStack s)
    {
        float second = s.CheckFloat(1);
        int looptime = s.CheckInt(2);
        LuaFunction? func = s.CheckFunction(3);
        // A refused flag must not keep the count the function was read with.
        if (s.TypeAt(4) is not (LuaType.Boolean or LuaType.Nil)) func?.Dispose();
        bool isunscale = s.CheckBoolean(4);
        return s.PushObject(new CountTimerInfo(second, looptime, func, isunscale));
    }

    [LuaGetter]
    private static int get_second(CountTimerInfo self, in LuaStack s) => s.Push(self.second);

    [LuaSetter]
    private static void set_second(in LuaStack s)
    {
        float value = s.CheckFloat(2);
        s.VariableOwner<CountTimerInfo>("second").second = value;
    }

    [LuaGetter]
    private static int get_looptime(CountTimerInfo self, in LuaStack s) => s.Push(self.looptime);

    [LuaSetter]
    private static void set_looptime(in LuaStack s)
    {
        int value = s.CheckInt(2);
        s.VariableOwner<CountTimerInfo>("looptime").looptime = value;
    }

    [LuaGetter]
    private static int get_Countdown_time(CountTimerInfo self, in LuaStack s) => s.Push(self.Countdown_time);

    [LuaSetter]
    private static void set_Countdown_time(in LuaStack s)
    {
        float value = s.CheckFloat(2);
        s.VariableOwner<CountTimerInfo>("Countdown_time").Countdown_time = value;
    }

    [LuaGetter]
    private static int get_Last_Countdown_time(CountTimerInfo self, in LuaStack s) => s.Push(self.Last_Countdown_time);

    [LuaSetter]
    private static void set_Last_Countdown_time(in LuaStack s)
    {
        float value = s.CheckFloat(2);
        s.VariableOwner<CountTimerInfo>("Last_Countdown_time").Last_Countdown_time = value;
    }

    [LuaGetter]
    private static int get_func(CountTimerInfo self, in LuaStack s) => s.Push(self.func);

    /// <summary>The record owns the count of the function it is given; the one it held goes back through delayed release.</summary>
    [LuaSetter]
    private static void set_func(in LuaStack s)
    {
        LuaFunction? value = s.CheckFunction(2);
        // No record to hold it: the error below is raised without keeping the count.
        if (s.ReadObject(1) is not CountTimerInfo) value?.Dispose();
        CountTimerInfo record = s.VariableOwner<CountTimerInfo>("func");
        LuaRefSlot.Replace(ref record.func, value);
    }

    [LuaGetter]
    private static int get_isunscale(CountTimerInfo self, in LuaStack s) => s.Push(self.isunscale);

    [LuaSetter]
    private static void set_isunscale(in LuaStack s)
    {
        bool value = s.CheckBoolean(2);
        s.VariableOwner<CountTimerInfo>("isunscale").isunscale = value;
    }
}
