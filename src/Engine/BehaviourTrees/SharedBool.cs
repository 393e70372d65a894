/*
 * Holds a bool shared between tasks; false until it is set.
 */
namespace Engine;

public sealed class SharedBool : SharedVariable<bool>
{
}
