namespace Lua;

/// <summary>Lua class <c>System.Object</c>: the root of every class chain, with the shared text form.</summary>
[LuaClass(typeof(object), "Object")]
internal static partial class SystemObjectWrap;
