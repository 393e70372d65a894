using Lua;

namespace Extends;

/// <summary>
/// The list of a <c>PositionSign</c>'s marks, as a Lua class of module <c>System.Collections.Generic</c>;
/// its members (<c>Count</c>, <c>l[0]</c>, <c>Add</c>…) are every host list's.
/// </summary>
[LuaClass(typeof(List<SignInfo>), "List_SignInfo", Base = typeof(List<object>))]
internal static partial class SignInfoListWrap;
