using AppFramework;
using Engine;

/// <summary>Sits in the first scene and makes the binder that the Lua manager's creation uses.</summary>
public sealed class NewLuaBinder : MonoBehaviour
{
    protected override void Awake() => _ = new HostLuaBinder();
}
