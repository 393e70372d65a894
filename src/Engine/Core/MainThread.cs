namespace Engine;

/// <summary>The engine's main thread: the one that first touched the engine, unless claimed later.</summary>
public static class MainThread
{
    private static int s_mainThreadId = Environment.CurrentManagedThreadId;

    /// <summary>True on the thread that steps the engine loop.</summary>
    public static bool IsMainThread => Environment.CurrentManagedThreadId == s_mainThreadId;

    /// <summary>Makes the calling thread the main thread (the loop does this when it starts or is reset).</summary>
    internal static void Claim() => s_mainThreadId = Environment.CurrentManagedThreadId;
}
