namespace AppFramework;

/// <summary>A start-up that cannot go on, for a reason its message states whole: what was found and what to do.</summary>
public sealed class StartupException(string message, Exception? inner = null) : Exception(message, inner);
