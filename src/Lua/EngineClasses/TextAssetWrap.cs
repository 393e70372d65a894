using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.TextAsset</c>: the asset as text and as a byte string.</summary>
[LuaClass(typeof(TextAsset), "TextAsset", Base = typeof(Engine.Object), EngineEquality = true)]
[LuaReadOnly(nameof(TextAsset.text))]
internal static partial class TextAssetWrap
{
    [LuaGetter]
    private static int get_bytes(TextAsset self, in LuaStack s) => s.PushBytes(self.bytes);
}
