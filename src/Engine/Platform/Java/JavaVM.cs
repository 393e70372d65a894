namespace Engine;

/// <summary>
/// The Java machine the engine talks to. None is attached until a platform sets one; on the
/// desktop the host attaches its simulated plugins.
/// </summary>
public static class JavaVM
{
    private static IJavaVM? s_current;

    public static IJavaVM? Current
    {
        get => Volatile.Read(ref s_current);
        set => Volatile.Write(ref s_current, value);
    }

    /// <summary>The attached machine; without one every class is missing.</summary>
    public static IJavaVM Attached =>
        Current ?? throw new JavaException(JavaFailure.ClassNotFound, "No Java machine is attached on this platform.");
}
