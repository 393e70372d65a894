using System.Numerics;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace BrevintaNS;

/// <summary>
/// Reads a JSON number into a float or double member as the default reader does, but fails where
/// the number lies beyond the member's range: the default reader would hand on an infinity as if
/// the plugin had sent it. Writes as the default writer does.
/// </summary>
internal sealed class FiniteNumberConverter<T>(FiniteNumberConverter<T>.ReadNumber read, Action<Utf8JsonWriter, T> write) : JsonConverter<T>
    where T : IFloatingPointIeee754<T>
{
    public delegate T ReadNumber(ref Utf8JsonReader reader);

    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        T value = read(ref reader);
        if (T.IsFinite(value)) return value;
        string number = reader.HasValueSequence ? "the number" : Encoding.UTF8.GetString(reader.ValueSpan);
        throw new JsonException($"{number} lies beyond the range of {typeof(T).Name}.");
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) => write(writer, value);
}
