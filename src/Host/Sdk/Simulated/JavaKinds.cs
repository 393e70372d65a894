using Engine;

namespace BrevintaNS;

/// <summary>The Java kinds that host values cross as; anything else does not cross.</summary>
public static class JavaKinds
{
    public const string Void = "void";

    /// <summary>The Java kind of an argument; an absent text crosses as a null String.</summary>
    public static string Of(object? value) => value switch
    {
        null or string => "String",
        int => "int",
        bool => "boolean",
        float => "float",
        JavaObject => "Object",
        _ => throw new JavaException(JavaFailure.BadArgument, $"A {value.GetType().Name} does not cross to Java."),
    };

    /// <summary>The Java kind of a result type.</summary>
    public static string OfResult<T>() =>
        typeof(T) == typeof(bool) ? "boolean"
        : typeof(T) == typeof(string) ? "String"
        : typeof(T) == typeof(float) ? "float"
        : throw new JavaException(JavaFailure.BadArgument, $"A {typeof(T).Name} result does not cross from Java.");
}
