namespace Engine;

/// <summary>Why a call into the Java machine failed.</summary>
public enum JavaFailure
{
    /// <summary>No Java machine is attached, or it has no class of that name.</summary>
    ClassNotFound,

    /// <summary>The class has no method of that name taking those arguments.</summary>
    MethodNotFound,

    /// <summary>An argument has a kind that does not cross to Java.</summary>
    BadArgument,

    /// <summary>The Java method threw.</summary>
    Thrown,
}
