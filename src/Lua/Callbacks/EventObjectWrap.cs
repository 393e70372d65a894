namespace Lua;

/// <summary>Lua class <c>EventObject</c>: <c>+</c> and <c>-</c> put a function and an operation into the record (see <see cref="LuaEvents"/>).</summary>
[LuaClass(typeof(EventObject), "EventObject", Base = typeof(object))]
internal static partial class EventObjectWrap
{
    [LuaMetamethod]
    private static int __add(in LuaStack s) => Combine(s, EventOperation.Add);

    [LuaMetamethod]
    private static int __sub(in LuaStack s) => Combine(s, EventOperation.Remove);

    private static int Combine(in LuaStack s, EventOperation operation)
    {
        EventObject? record = s.CheckObject<EventObject>(1);
        LuaFunction? function = s.CheckFunction(2);
        // A record holds one function: the one it held before gives its count back.
        record!.Function?.Dispose();
        record.Function = function;
        record.Operation = operation;
        return s.PushObject(record);
    }
}
