using System.Text.Json;

namespace Engine;

/// <summary>A component described as data: its type's full name and values for its public fields or properties.</summary>
public sealed class ComponentTemplate
{
    public string Type { get; set; } = "";

    /// <summary>
    /// Member name → value: a number, text, boolean, enumeration name, an array of 2–4 numbers for a
    /// vector or colour, <c>{ "asset": "name" }</c> for an asset of the same bundle (with
    /// <c>"type": "Engine.Sprite"</c> to pick one kind where a name carries several), or an array of
    /// those for an array of engine objects.
    /// </summary>
    public Dictionary<string, JsonElement> Fields { get; set; } = [];
}
