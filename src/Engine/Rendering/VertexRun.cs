namespace Engine;

/// <summary>The vertices one renderer added to a list, from <paramref name="start"/> up to <paramref name="end"/>.</summary>
/// <param name="firstCommand">the command that holds the first of them, or the one before it</param>
internal readonly record struct VertexRun(int firstCommand, int start, int end);
