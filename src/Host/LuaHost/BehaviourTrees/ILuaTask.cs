using Engine;

/// <summary>What <see cref="LuaAction"/> and <see cref="LuaConditional"/> show their modules alike.</summary>
public interface ILuaTask
{
    /// <summary>The module name given to "require"; no text makes the task inert.</summary>
    string? ScriptPath { get; set; }

    /// <summary>Values of the tree for the module to read; the task itself never reads them.</summary>
    List<SharedVariable>? sharedArguments { get; set; }

    /// <summary>The object whose tree holds the task.</summary>
    GameObject? gameObject { get; set; }

    Transform? transform { get; set; }
}
