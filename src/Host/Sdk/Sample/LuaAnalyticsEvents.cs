using Engine;
using Lua;

namespace BrevintaNS;

/// <summary>Reports a Lua table as one analytics event, its string keys naming the parameters.</summary>
public static class LuaAnalyticsEvents
{
    /// <exception cref="InvalidCastException">a key of the table is no string; nothing is sent</exception>
    public static void sendLuaEvent(string key, LuaTable table)
    {
        var parameters = new Dictionary<string, object?>();
        foreach (var (name, value) in table.ReadPairs())
        {
            if (name is not string parameter)
                throw new InvalidCastException($"analytics parameter names must be strings, got {name?.GetType().Name ?? "nil"}");
            parameters.Add(parameter, value);
        }
        TalkingDataGA.OnEvent(key, parameters);
    }
}
