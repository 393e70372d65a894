namespace Lua.Tests.Fixtures;

/// <summary>The fixtures' module list: module <c>Test</c>, the derived class before its base.</summary>
[LuaModule("Test", typeof(DerivedSampleWrap), typeof(SampleWrap), typeof(PlainWrap), typeof(ImpostorWrap), typeof(SampleComponentWrap),
    typeof(LibWrap))]
public static partial class SampleModules;
