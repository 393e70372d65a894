namespace Engine;

/// <summary>
/// A handle of a Java class or object, held until disposed. Disposing releases it in the Java
/// machine that made it, once, however often it is called.
/// </summary>
public sealed class JavaObject(IJavaVM owner, long id, string className) : IDisposable
{
    private int _released;

    /// <summary>The handle's number in its Java machine.</summary>
    public long Id { get; } = id;

    public string ClassName { get; } = className;

    public bool IsReleased => Volatile.Read(ref _released) != 0;

    public void Dispose()
    {
        if (Interlocked.Exchange(ref _released, 1) == 0) owner.Release(this);
    }
}
