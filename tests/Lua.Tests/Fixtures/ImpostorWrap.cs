namespace Lua.Tests.Fixtures;

/// <summary>Gives Impostor the members of Sample, though it is no Sample; its New tests no count.</summary>
[LuaClass(typeof(Impostor), "Impostor", Base = typeof(Sample))]
public static partial class ImpostorWrap
{
    [LuaConstructor]
    private static int New(in LuaStack s) => s.PushObject(new Impostor());
}
