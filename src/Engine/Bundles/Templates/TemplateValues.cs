/*
 * Converts by the type of the receiving member, not by the shape of the JSON, so one array of four
 * numbers can become a Vector4, a Quaternion or a Color. Assign finds the member by reflection and
 * passes its type to the private Convert, which picks a conversion or falls back on the
 * serialiser. A Context travels along, so nested values reach the same asset lookup and owner.
 * Helpers throw with a bare reason, to which Assign adds the member, type and raw JSON. Component
 * references resolve at once, so the owner's components must all be added before values are
 * assigned.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;

namespace Engine;

/// <summary>Turns the JSON values of a template into the values of an object's members.</summary>
internal static class TemplateValues
{
    /// <summary>
    /// Sets one public field or settable property of <paramref name="target"/>; a component's
    /// values may name components of its own object.
    /// </summary>
    public static void Assign(object target, string member, JsonElement value, Func<string, Type, Object?> findAsset)
    {
        Type type = target.GetType();
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
        // A target that is no component gets a null owner, which leaves only the asset form for
        // its engine objects.
        var context = new Context(findAsset, (target as Component)?.gameObject);
        try
        {
            // A field wins over a property of the same name. Read-only fields fail the pattern and
            // fall through to the property test, then to the error.
            if (type.GetField(member, flags) is { IsInitOnly: false, IsLiteral: false } field)
                field.SetValue(target, Convert(value, field.FieldType, context));
            else if (type.GetProperty(member, flags) is { CanWrite: true, SetMethod.IsPublic: true } property)
                property.SetValue(target, Convert(value, property.PropertyType, context));
            else
                throw new InvalidDataException("there is no public field or settable property of that name");
        }
        catch (Exception e) when (e is InvalidDataException or JsonException or FormatException or ArgumentException or InvalidOperationException)
        {
            // Parsing and lookup failures of differing types leave as one InvalidDataException,
            // the kind that template callers document. The original stays as the inner exception.
            throw new InvalidDataException($"The member '{member}' of '{type.FullName}' cannot take {value.GetRawText()}: {e.Message}", e);
        }
    }

    /// <summary>The value of <paramref name="target"/> type that the JSON value stands for.</summary>
    public static object? Convert(JsonElement value, Type target, Func<string, Type, Object?> findAsset) =>
        Convert(value, target, new Context(findAsset, null));

    /// <summary>
    /// The length must match exactly: [1, 2] for a Vector3 is refused, not padded. An element that
    /// is no number makes GetSingle throw InvalidOperationException, which Assign wraps.
    /// </summary>
    public static float[] Numbers(JsonElement value, int count)
    {
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() != count)
            throw new InvalidDataException($"{count} numbers are expected");
        return [.. value.EnumerateArray().Select(n => n.GetSingle())];
    }

    private static object? Convert(JsonElement value, Type target, Context context)
    {
        // Comes first so that null clears a reference of any type; later branches would reject it
        // for having the wrong form.
        if (value.ValueKind == JsonValueKind.Null) return null;
        if (typeof(Object).IsAssignableFrom(target)) return EngineObject(value, target, context);
        // Names match in any case, and an unknown one throws ArgumentException. An enumeration
        // given as a number skips this branch and reaches the serialiser.
        if (target.IsEnum && value.ValueKind == JsonValueKind.String) return Enum.Parse(target, value.GetString()!, ignoreCase: true);
        if (target == typeof(Vector2)) { var v = Numbers(value, 2); return new Vector2(v[0], v[1]); }
        if (target == typeof(Vector3)) { var v = Numbers(value, 3); return new Vector3(v[0], v[1], v[2]); }
        if (target == typeof(Vector4)) { var v = Numbers(value, 4); return new Vector4(v[0], v[1], v[2], v[3]); }
        // Takes the four raw components, unlike a template's own rotation, which is three Euler
        // angles.
        if (target == typeof(Quaternion)) { var v = Numbers(value, 4); return new Quaternion(v[0], v[1], v[2], v[3]); }
        if (target == typeof(Color)) { var v = Numbers(value, 4); return new Color(v[0], v[1], v[2], v[3]); }
        if (target == typeof(AnimationCurve)) return Curve(value);
        if (typeof(PersistentEventBase).IsAssignableFrom(target)) return EventList(value, target, context);
        // Only sequences whose elements the serialiser cannot build go this way: a Sprite[] does,
        // while a float[] goes on to Deserialize.
        if (ElementType(target) is { } element && NeedsOwnConversion(element)) return Sequence(value, target, element, context);
        return value.Deserialize(target, ObjectTemplate.JsonOptions);
    }

    /// <summary>
    /// <c>{ "asset": "name" }</c> for an asset of the bundle, of the member's type or of the narrower
    /// one that <c>"type"</c> names; in a component's values also <c>{ "component": "Full.Type.Name" }</c>
    /// for a component of its object, <c>{ "component": "GameObject" }</c> for the object itself.
    /// </summary>
    private static Object EngineObject(JsonElement value, Type target, Context context)
    {
        // Tried before the asset form, so it wins if a value has both properties. Without an owner
        // the value falls through to the asset check and its error.
        if (value.ValueKind == JsonValueKind.Object && value.TryGetProperty("component", out var componentType)
            && componentType.ValueKind == JsonValueKind.String && context.Owner is { } owner)
            return OwnComponent(owner, componentType.GetString()!, target);
        if (value.ValueKind != JsonValueKind.Object || !value.TryGetProperty("asset", out var assetName) || assetName.ValueKind != JsonValueKind.String)
        {
            throw new InvalidDataException(context.Owner is null
                ? "an engine object is given as { \"asset\": \"name\" }"
                : "an engine object is given as { \"asset\": \"name\" } or { \"component\": \"type name\" }");
        }
        // The named type may only narrow the request. For a member of type Object, "Engine.Sprite"
        // makes the lookup ask for a Sprite; a type not assignable to the member is refused.
        if (value.TryGetProperty("type", out var typeName))
        {
            Type? named = typeName.ValueKind == JsonValueKind.String ? DataTypes.Find(typeName.GetString()!) : null;
            if (named is null || !target.IsAssignableFrom(named))
                throw new InvalidDataException($"{typeName.GetRawText()} is no kind of {target.Name}");
            target = named;
        }
        return context.FindAsset(assetName.GetString()!, target)
            ?? throw new InvalidDataException($"the bundle has no {target.Name} named '{assetName.GetString()}'");
    }

    private static Object OwnComponent(GameObject owner, string typeName, Type target)
    {
        // The full name must equal the component's runtime type, so naming a base class finds
        // nothing. Among several of one type the first in the list is taken.
        Object? found = typeName == nameof(GameObject) ? owner : owner.ComponentList.FirstOrDefault(c => c.GetType().FullName == typeName);
        if (found is null || !target.IsInstanceOfType(found))
            throw new InvalidDataException($"the object has no {target.Name} of the type '{typeName}'");
        return found;
    }

    /// <summary>Keys as <c>[time, value]</c> or <c>[time, value, inTangent, outTangent]</c>.</summary>
    private static AnimationCurve Curve(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Array) throw new InvalidDataException("a curve is an array of keys");
        var keys = new List<Keyframe>();
        foreach (JsonElement key in value.EnumerateArray())
        {
            // Anything but an array counts as length 0, so one test rejects both a wrong kind and
            // a wrong length.
            int length = key.ValueKind == JsonValueKind.Array ? key.GetArrayLength() : 0;
            if (length is not (2 or 4)) throw new InvalidDataException("a key is [time, value] or [time, value, inTangent, outTangent]");
            float[] n = Numbers(key, length);
            keys.Add(length == 2 ? new Keyframe(n[0], n[1]) : new Keyframe(n[0], n[1], n[2], n[3]));
        }
        return new AnimationCurve([.. keys]);
    }

    /// <summary>Persistent calls as <c>[{ "target": engine object, "method": "name" }, …]</c>.</summary>
    private static PersistentEventBase EventList(JsonElement value, Type target, Context context)
    {
        if (value.ValueKind != JsonValueKind.Array) throw new InvalidDataException("an event list is an array of calls");
        // Creates the member's declared type, so a derived event type is kept. The new list
        // replaces the member's previous one.
        var list = (PersistentEventBase)(Activator.CreateInstance(target)
            ?? throw new InvalidDataException($"'{target.FullName}' cannot be made"));
        foreach (JsonElement call in value.EnumerateArray())
        {
            if (call.ValueKind != JsonValueKind.Object || !call.TryGetProperty("method", out var method) || method.ValueKind != JsonValueKind.String
                || string.IsNullOrEmpty(method.GetString()) || !call.TryGetProperty("target", out var callTarget))
                throw new InvalidDataException("a call is { \"target\": engine object, \"method\": \"name\" }");
            // Calls EngineObject directly rather than Convert, so a null target is an error here.
            // Asking for Object admits any engine object, including the owner's components.
            list.AddPersistentListener(EngineObject(callTarget, typeof(Object), context), method.GetString()!);
        }
        return list;
    }

    private static object Sequence(JsonElement value, Type target, Type element, Context context)
    {
        if (value.ValueKind != JsonValueKind.Array) throw new InvalidDataException($"an array of {element.Name} values is expected");
        // Each item goes back through Convert, so a null item stays as a null element and keeps
        // its position.
        var items = value.EnumerateArray().Select(item => Convert(item, element, context)).ToList();
        if (target.IsArray)
        {
            // Needs the real element type: reflection would refuse an object[] for a Sprite[]
            // member.
            var array = Array.CreateInstance(element, items.Count);
            for (int i = 0; i < items.Count; i++) array.SetValue(items[i], i);
            return array;
        }
        // The element type is known only at run time, so items are added through the non-generic
        // IList that List<T> implements.
        var list = (IList)Activator.CreateInstance(target)!;
        foreach (object? item in items) list.Add(item);
        return list;
    }

    /// <summary>
    /// Recognises arrays and exactly List&lt;T&gt;; other collection types give null and are left
    /// to the serialiser.
    /// </summary>
    private static Type? ElementType(Type type) =>
        type.IsArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0]
        : null;

    private static bool NeedsOwnConversion(Type element) =>
        typeof(Object).IsAssignableFrom(element) || element == typeof(AnimationCurve) || typeof(PersistentEventBase).IsAssignableFrom(element);

    /// <summary>
    /// Owner is null when the target is no component or when the call came through the public
    /// Convert.
    /// </summary>
    private readonly record struct Context(Func<string, Type, Object?> FindAsset, GameObject? Owner);
}
