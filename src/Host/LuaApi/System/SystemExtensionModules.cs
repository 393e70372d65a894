using Lua;

namespace Extends;

/// <summary>What the host adds to the standard library's modules <c>System</c>, <c>System.Collections.Generic</c> and <c>System.IO</c>.</summary>
[LuaModule("System", typeof(InitResultHandlersWrap))]
[LuaModule("System.Collections.Generic", typeof(SdkRecordListsWrap), typeof(SignInfoListWrap), typeof(DictionaryExtensionsWrap))]
[LuaModule("System.IO", typeof(StreamExtWrap))]
internal static partial class SystemExtensionModules
{
    static partial void Registered(LuaState state) => InitResultHandlersWrap.RegisterKinds();
}
