using MoonSharp.Interpreter;

namespace Bench.LuaBinding;

/// <summary>
/// A MoonSharp script whose Vector3 is the host's own struct as a MoonSharp user data type: the
/// script adds vectors through the struct's operator, and no table is built at the boundary.
/// </summary>
public static class MoonSharpHostVectors
{
    public static Script NewScript()
    {
        UserData.RegisterType<BenchTarget>();
        UserData.RegisterType<Engine.Vector3>();
        var script = new Script();
        script.Globals["Vector3"] = (Func<double, double, double, Engine.Vector3>)((x, y, z) => new Engine.Vector3((float)x, (float)y, (float)z));
        return script;
    }
}
