namespace Lua;

/// <summary>The module <c>System.Collections.Generic</c>: the host lists and dictionaries every state knows.</summary>
[LuaModule("System.Collections.Generic", typeof(ListWrap), typeof(DictionaryWrap))]
internal static partial class CollectionModules;
