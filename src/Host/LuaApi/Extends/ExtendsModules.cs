using Lua;

namespace Extends;

/// <summary>The module <c>Extends</c>: the timer records, the script-driven components and the container helpers.</summary>
[LuaModule("Extends", typeof(CountTimerInfoWrap), typeof(StartExtMonoBehaviourWrap), typeof(OnDestroyExtMonoBehaviourWrap),
    typeof(ListExtWrap), typeof(DictionaryExtWrap))]
internal static partial class ExtendsModules;
