namespace Engine;

/// <summary>Base of the engine's own wait objects that a routine can yield.</summary>
public abstract class YieldInstruction
{
}
