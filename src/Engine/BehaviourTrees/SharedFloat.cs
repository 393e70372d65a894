/*
 * Holds a float shared between tasks; 0 until it is set.
 */
namespace Engine;

public sealed class SharedFloat : SharedVariable<float>
{
}
