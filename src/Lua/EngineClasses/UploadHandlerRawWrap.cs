using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.UploadHandlerRaw</c>: a request body from a Lua string's bytes.</summary>
[LuaClass(typeof(UploadHandlerRaw), "UploadHandlerRaw", Base = typeof(object))]
public static partial class UploadHandlerRawWrap
{
    [LuaConstructor(Count = 1)]
    private static int New(in LuaStack s) => s.PushObject(new UploadHandlerRaw(s.CheckByteBuffer(1)!));

    [LuaGetter]
    private static int get_contentType(UploadHandlerRaw self, in LuaStack s) => s.Push(self.contentType);

    [LuaSetter]
    private static void set_contentType(UploadHandlerRaw self, in LuaStack s) =>
        self.contentType = s.CheckString(2) ?? throw new ArgumentNullException("contentType");
}
