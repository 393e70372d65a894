namespace BrevintaNS;

/// <summary>One call the simulated plugin received: the class, the method, the Java values and the result kind asked for.</summary>
public sealed record JavaCall(string ClassName, string Method, IReadOnlyList<object?> Arguments, string ResultKind)
{
    /// <summary>The Java kinds of the arguments, as "String,int,boolean".</summary>
    public string ArgumentKinds => string.Join(",", Arguments.Select(JavaKinds.Of));
}
