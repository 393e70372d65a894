using System.Text.Json;

namespace BrevintaNS;

/// <summary>
/// The one JSON form of the SDK, both ways: keys are the member names exactly (letter case
/// counts), public fields included, unknown keys skipped, a value its member cannot take (a
/// number beyond its range too) fails the read, output compact.
/// </summary>
public static class SdkJson
{
    private static readonly JsonSerializerOptions s_options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        WriteIndented = false,
        Converters =
        {
            new FiniteNumberConverter<float>(static (ref reader) => reader.GetSingle(), static (writer, value) => writer.WriteNumberValue(value)),
            new FiniteNumberConverter<double>(static (ref reader) => reader.GetDouble(), static (writer, value) => writer.WriteNumberValue(value)),
        },
    };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, s_options);

    /// <summary>Reads one value; the JSON literal null gives none. Throws <see cref="JsonException"/> on a malformed text.</summary>
    public static T? Read<T>(string? text) => JsonSerializer.Deserialize<T>(text ?? throw new JsonException("The text is absent."), s_options);
}
