/*
 * Holds a Vector3 shared between tasks; all components 0 until set.
 */
namespace Engine;

public sealed class SharedVector3 : SharedVariable<Vector3>
{
}
