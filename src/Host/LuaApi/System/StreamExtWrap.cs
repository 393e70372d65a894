using Lua;

namespace Extends;

/// <summary>
/// Lua class <c>System.IO.Stream</c> with the byte-stream helpers. A byte-array buffer is filled in
/// place; a Lua string is copied, so what is read into it is lost to the script.
/// </summary>
[LuaClass(typeof(Stream), "Stream")]
public static partial class StreamExtWrap
{
    [LuaFunction(Count = 4)]
    private static int ReadExt(Stream self, in LuaStack s) => s.Push(self.ReadExt(s.CheckByteBuffer(2)!, s.CheckInt(3), s.CheckInt(4)));

    [LuaFunction(Count = 4)]
    private static void WriteExt(Stream self, in LuaStack s) => self.WriteExt(s.CheckByteBuffer(2)!, s.CheckInt(3), s.CheckInt(4));
}
