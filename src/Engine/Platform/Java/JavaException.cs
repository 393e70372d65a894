namespace Engine;

/// <summary>A call into the Java machine that failed; <see cref="Failure"/> says how.</summary>
public sealed class JavaException(JavaFailure failure, string message) : Exception(message)
{
    public JavaFailure Failure { get; } = failure;
}
