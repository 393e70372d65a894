using System.Runtime.InteropServices;
using Engine;

namespace Lua;

/// <summary>Lua class <c>Engine.TextAsset</c>: the asset as text and as a byte string.</summary>
internal static unsafe class TextAssetWrap
{
    public static void Register(LuaRegistrar r)
    {
        r.BeginClass(typeof(TextAsset), typeof(Engine.Object), "TextAsset");
        r.RegFunction("__eq", LuaRegistrar.EqualsFunction);
        r.RegFunction("__tostring", LuaRegistrar.ToStringFunction);
        r.RegVar("text", &GetText, null);
        r.RegVar("bytes", &GetBytes, null);
        r.EndClass();
    }

    [UnmanagedCallersOnly]
    private static int GetText(IntPtr l) => BindingCall.RunVar(l, "text", static s => s.Push(((TextAsset)s.ReadObject(1)!).text));

    [UnmanagedCallersOnly]
    private static int GetBytes(IntPtr l) => BindingCall.RunVar(l, "bytes", static s => s.PushBytes(((TextAsset)s.ReadObject(1)!).bytes));
}
