namespace Engine;

/// <summary>Where a contact between two colliders stands in the step being reported.</summary>
internal enum ContactPhase
{
    Enter,
    Stay,
    Exit,
}
