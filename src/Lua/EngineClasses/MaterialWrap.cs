/*
 * Lets Lua create materials and reach shader values by property name. In the instance functions
 * the material is stack argument 1 and is included in Count, so the property name is argument 2
 * and a new value is argument 3. Name fetches that second argument for all of them.
 */
using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.Material</c>: a shader with values; the sprite looks read "_Color", "_FlashAmount", "_OutlineColor" and "_OutlineSize".</summary>
[LuaClass(typeof(Material), "Material", Base = typeof(Engine.Object), EngineEquality = true)]
[LuaReadWrite(nameof(Material.shader), nameof(Material.color), nameof(Material.mainTexture))]
internal static partial class MaterialWrap
{
    /// <summary>New(shader) or New(material), a copy.</summary>
    [LuaConstructor(Count = 1)]
    private static int New(in LuaStack s) => s.ReadObject(1) switch
    {
        Shader shader when shader.Exists() => s.Push(new Material(shader)),
        Material source when source.Exists() => s.Push(new Material(source)),
        _ => throw LuaStack.CtorError(typeof(Material)),
    };

    [LuaFunction(Count = 2)]
    private static int HasProperty(Material self, in LuaStack s) => s.Push(self.HasProperty(Name(s)));

    [LuaFunction(Count = 2)]
    private static int GetFloat(Material self, in LuaStack s) => s.Push(self.GetFloat(Name(s)));

    /// <summary>
    /// The name is read before the number, so a bad name raises its error first and the material is
    /// left unchanged.
    /// </summary>
    [LuaFunction(Count = 3)]
    private static void SetFloat(Material self, in LuaStack s) => self.SetFloat(Name(s), s.CheckFloat(3));

    [LuaFunction(Count = 2)]
    private static int GetColor(Material self, in LuaStack s) => s.Push(self.GetColor(Name(s)));

    [LuaFunction(Count = 3)]
    private static void SetColor(Material self, in LuaStack s) => self.SetColor(Name(s), s.CheckColor(3));

    /// <summary>
    /// A null name stops here with an exception instead of reaching the material.
    /// </summary>
    private static string Name(in LuaStack s) => s.CheckString(2) ?? throw new NullReferenceException();
}
