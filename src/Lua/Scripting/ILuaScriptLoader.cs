namespace Lua;

/// <summary>
/// Where a state reads its scripts by name: the scripts' <c>require</c>, <c>dofile</c> and
/// <c>loadfile</c>, the host's run-file operation and the library's own start-up script.
/// </summary>
public interface ILuaScriptLoader
{
    /// <summary>The bytes of the named script, or null when there is no such script.</summary>
    byte[]? ReadFile(string name);

    /// <summary>The places tried for a name, one "\n\tno file '…'" line each.</summary>
    string NotFoundReport(string name);
}
