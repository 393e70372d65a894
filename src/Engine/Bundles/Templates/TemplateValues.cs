using System.Reflection;
using System.Text.Json;

namespace Engine;

/// <summary>Turns the JSON values of a template into the values of an object's members.</summary>
internal static class TemplateValues
{
    /// <summary>Sets one public field or settable property of <paramref name="target"/>.</summary>
    public static void Assign(object target, string member, JsonElement value, Func<string, Type, Object?> findAsset)
    {
        Type type = target.GetType();
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
        try
        {
            if (type.GetField(member, flags) is { IsInitOnly: false, IsLiteral: false } field)
                field.SetValue(target, Convert(value, field.FieldType, findAsset));
            else if (type.GetProperty(member, flags) is { CanWrite: true, SetMethod.IsPublic: true } property)
                property.SetValue(target, Convert(value, property.PropertyType, findAsset));
            else
                throw new InvalidDataException("there is no public field or settable property of that name");
        }
        catch (Exception e) when (e is InvalidDataException or JsonException or FormatException or ArgumentException or InvalidOperationException)
        {
            throw new InvalidDataException($"The member '{member}' of '{type.FullName}' cannot take {value.GetRawText()}: {e.Message}", e);
        }
    }

    /// <summary>The value of <paramref name="target"/> type that the JSON value stands for.</summary>
    public static object? Convert(JsonElement value, Type target, Func<string, Type, Object?> findAsset)
    {
        if (value.ValueKind == JsonValueKind.Null) return null;
        if (typeof(Object).IsAssignableFrom(target)) return Asset(value, target, findAsset);
        if (target.IsArray && typeof(Object).IsAssignableFrom(target.GetElementType()))
        {
            if (value.ValueKind != JsonValueKind.Array) throw new InvalidDataException("engine objects are given as an array of { \"asset\": \"name\" }");
            Type element = target.GetElementType()!;
            var array = Array.CreateInstance(element, value.GetArrayLength());
            int i = 0;
            foreach (JsonElement item in value.EnumerateArray()) array.SetValue(Convert(item, element, findAsset), i++);
            return array;
        }
        if (target.IsEnum && value.ValueKind == JsonValueKind.String) return Enum.Parse(target, value.GetString()!, ignoreCase: true);
        if (target == typeof(Vector2)) { var v = Numbers(value, 2); return new Vector2(v[0], v[1]); }
        if (target == typeof(Vector3)) { var v = Numbers(value, 3); return new Vector3(v[0], v[1], v[2]); }
        if (target == typeof(Vector4)) { var v = Numbers(value, 4); return new Vector4(v[0], v[1], v[2], v[3]); }
        if (target == typeof(Quaternion)) { var v = Numbers(value, 4); return new Quaternion(v[0], v[1], v[2], v[3]); }
        if (target == typeof(Color)) { var v = Numbers(value, 4); return new Color(v[0], v[1], v[2], v[3]); }
        return value.Deserialize(target, ObjectTemplate.JsonOptions);
    }

    /// <summary>An asset of the bundle, of the member's type or of the narrower one that <c>"type"</c> names.</summary>
    private static Object Asset(JsonElement value, Type target, Func<string, Type, Object?> findAsset)
    {
        if (value.ValueKind != JsonValueKind.Object || !value.TryGetProperty("asset", out var assetName) || assetName.ValueKind != JsonValueKind.String)
            throw new InvalidDataException("an engine object is given as { \"asset\": \"name\" }");
        if (value.TryGetProperty("type", out var typeName))
        {
            Type? named = typeName.ValueKind == JsonValueKind.String ? DataTypes.Find(typeName.GetString()!) : null;
            if (named is null || !target.IsAssignableFrom(named))
                throw new InvalidDataException($"{typeName.GetRawText()} is no kind of {target.Name}");
            target = named;
        }
        return findAsset(assetName.GetString()!, target)
            ?? throw new InvalidDataException($"the bundle has no {target.Name} named '{assetName.GetString()}'");
    }

    public static float[] Numbers(JsonElement value, int count)
    {
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != count)
            throw new InvalidDataException($"{count} numbers are expected");
        return [.. value.EnumerateArray().Select(n => n.GetSingle())];
    }
}
