using MoonSharp.Interpreter;

namespace Bench.LuaBinding;

/// <summary>
/// A MoonSharp script whose Vector3 is a Lua table with its operators in Lua, as ours is, converted
/// to and from the host's Vector3 at the boundary: the peer does the same vector work in Lua.
/// </summary>
public static class MoonSharpVectors
{
    private const string VectorClass = """
        local mt = { __kind = 1 }
        mt.__index = mt
        local setmetatable = setmetatable
        local function v3(x, y, z) return setmetatable({ x = x or 0, y = y or 0, z = z or 0 }, mt) end
        mt.__add = function(a, b) return v3(a.x + b.x, a.y + b.y, a.z + b.z) end
        Vector3 = v3
        Vector3Meta = mt
        """;

    private static readonly Dictionary<Script, Table> s_metas = [];

    public static Script NewScript()
    {
        UserData.RegisterType<BenchTarget>();
        var script = new Script();
        script.DoString(VectorClass);
        s_metas[script] = script.Globals.Get("Vector3Meta").Table;
        Script.GlobalOptions.CustomConverters.SetScriptToClrCustomConversion(DataType.Table, typeof(Engine.Vector3), value =>
        {
            Table t = value.Table;
            return new Engine.Vector3((float)t.Get("x").Number, (float)t.Get("y").Number, (float)t.Get("z").Number);
        });
        // The conversion is the whole process's: a script of host-object vectors (MoonSharpHostVectors) keeps its user data.
        Script.GlobalOptions.CustomConverters.SetClrToScriptCustomConversion<Engine.Vector3>((owner, v) =>
        {
            if (!s_metas.TryGetValue(owner, out Table? meta)) return null;
            var t = new Table(owner) { ["x"] = (double)v.x, ["y"] = (double)v.y, ["z"] = (double)v.z };
            t.MetaTable = meta;
            return DynValue.NewTable(t);
        });
        return script;
    }
}
