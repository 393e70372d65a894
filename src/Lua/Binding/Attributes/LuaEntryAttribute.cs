namespace Lua;

/// <summary>
/// An entry point with the shared failure frame that the class does not register itself: code that
/// builds tables by hand takes it as <c>&amp;Wrapper.Thunks.Name</c>.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class LuaEntryAttribute : Attribute;
