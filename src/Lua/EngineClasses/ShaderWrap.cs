using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.Shader</c>: shaders found by name, among them the stand-ins "Sprites/Flash" and "Sprites/Outline".</summary>
[LuaClass(typeof(Shader), "Shader", Base = typeof(Engine.Object), EngineEquality = true)]
internal static partial class ShaderWrap
{
    [LuaFunction(Count = 1)]
    private static int Find(in LuaStack s) => s.Push(Shader.Find(s.CheckString(1)));
}
