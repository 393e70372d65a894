namespace Engine;

/// <summary>The result of a task's update; the values are fixed because scripts and saved data use them.</summary>
public enum TaskStatus
{
    Inactive = 0,
    Failure = 1,
    Success = 2,
    Running = 3,
}
