using Engine;

namespace Desktop.Scenes;

/// <summary>Turns its object about the view axis at a steady rate.</summary>
internal sealed class Spinner : MonoBehaviour
{
    private const float DegreesPerSecond = 45f;

    protected override void Update() => transform.Rotate(0f, 0f, DegreesPerSecond * Time.deltaTime);
}
