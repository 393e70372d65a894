namespace Lua.Tests.Fixtures;

/// <summary>Registered before its base, whose table is then made empty and filled later.</summary>
[LuaClass(typeof(DerivedSample), "DerivedSample", Base = typeof(Sample))]
public static partial class DerivedSampleWrap;
