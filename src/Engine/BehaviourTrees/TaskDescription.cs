using System.Text.Json;

namespace Engine;

/// <summary>One task of a tree description: its type's full name, member values and children.</summary>
public sealed class TaskDescription
{
    public string Type { get; set; } = "";

    /// <summary>
    /// Member name → value, as in object templates; a member holding a shared variable takes the
    /// name of a tree variable, a list of shared variables an array of names.
    /// </summary>
    public Dictionary<string, JsonElement> Fields { get; set; } = [];

    public List<TaskDescription> Children { get; set; } = [];
}
