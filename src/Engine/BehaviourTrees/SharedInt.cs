/*
 * Holds an int shared between tasks; 0 until it is set.
 */
namespace Engine;

public sealed class SharedInt : SharedVariable<int>
{
}
