/*
 * Holds a GameObject shared between tasks; null until one is set.
 */
namespace Engine;

public sealed class SharedGameObject : SharedVariable<GameObject>
{
}
