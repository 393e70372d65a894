using System.Text.Json;

namespace Engine;

/// <summary>One variable of a tree description: its kind's full name, its name and, for a typed kind, its first value.</summary>
public sealed class VariableDescription
{
    public string Type { get; set; } = "";

    public string Name { get; set; } = "";

    public JsonElement? Value { get; set; }
}
