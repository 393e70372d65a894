namespace Engine;

public enum AnimatorConditionMode
{
    /// <summary>The boolean or trigger is set.</summary>
    If = 1,

    /// <summary>The boolean is not set.</summary>
    IfNot = 2,

    Greater = 3,
    Less = 4,
    Equals = 6,
    NotEqual = 7,
}
