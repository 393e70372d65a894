/*
 * Holds a string shared between tasks; null, not empty, until set.
 */
namespace Engine;

public sealed class SharedString : SharedVariable<string>
{
}
