namespace Engine;

/// <summary>An instance method of a Java class, found by name and JNI signature.</summary>
public sealed record JavaMethod(string ClassName, string Name, string Signature);
