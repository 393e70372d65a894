using Engine;

/// <summary>
/// One assignment of a <see cref="Variants"/>: the property <see cref="name"/> of <see cref="target"/>
/// takes the value field that matches the property's type.
/// </summary>
public sealed class VarientItem
{
    public string? name;
    public Engine.Object? target;
    public Rect value_Rect;
    public Color value_Color;
    public Vector4 value_Vector4;
    public Vector3 value_Vector3;
    public Vector2 value_Vector2;
    public int value_int;
    public float value_float;
    public double value_double;
    public string? value_String;
    public bool value_bool;
    public Engine.Object? value_Object;

    /// <summary>The stored value for a property of the type; none for a type no value field serves.</summary>
    public object? valueFor(Type propertyType)
    {
        ArgumentNullException.ThrowIfNull(propertyType);
        if (propertyType == typeof(Rect)) return value_Rect;
        if (propertyType == typeof(Color)) return value_Color;
        if (propertyType == typeof(Vector4)) return value_Vector4;
        if (propertyType == typeof(Vector3)) return value_Vector3;
        if (propertyType == typeof(Vector2)) return value_Vector2;
        if (propertyType == typeof(int)) return value_int;
        if (propertyType == typeof(float)) return value_float;
        if (propertyType == typeof(double)) return value_double;
        if (propertyType == typeof(string)) return value_String;
        if (propertyType == typeof(bool)) return value_bool;
        if (propertyType != typeof(Engine.Object) && typeof(Engine.Object).IsAssignableFrom(propertyType)) return value_Object;
        return null;
    }
}
