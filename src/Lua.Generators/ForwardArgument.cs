namespace Lua.Generators;

/// <summary>How a forwarded function reads one argument: the check, whether the value holds a Lua reference, whether the parameter takes no null.</summary>
internal sealed record ForwardArgument(string Check, bool HoldsReference, bool NotNullable);
