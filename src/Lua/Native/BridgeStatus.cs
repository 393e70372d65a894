namespace Lua.Native;

/// <summary>What the native bridge's registration and push calls give back.</summary>
public enum BridgeStatus
{
    Done = 0,
    /// <summary>The process-wide table of host functions is full.</summary>
    Full,
    /// <summary>A record or key table the call writes into is not a table: a script replaced it through the debug library.</summary>
    Broken,
}
