namespace Engine;

/// <summary>
/// A value that tasks of a tree share. A variable of the tree is found by its name; a task field
/// that names it holds that very variable, so what one task writes the others read.
/// </summary>
public abstract class SharedVariable
{
    public string Name { get; set; } = "";

    /// <summary>True when the variable is one of its tree's variables rather than a task's own value.</summary>
    public bool IsShared { get; set; }

    public abstract object? GetValue();

    /// <exception cref="InvalidCastException">the value is not of the variable's kind</exception>
    public abstract void SetValue(object? value);

    public override string ToString() => GetValue()?.ToString() ?? "null";
}
