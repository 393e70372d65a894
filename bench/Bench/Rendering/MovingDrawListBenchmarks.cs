using Engine;

namespace Bench.Rendering;

/// <summary>
/// The draw list's worst case beside <see cref="DrawListBenchmarks"/>: every sprite moves every
/// frame, so nothing kept from the last frame can be used as it was.
/// </summary>
public class MovingDrawListBenchmarks : DrawListComparison
{
    private float _step = 0.01f;

    // Back and forth by a hundredth of a unit, so the scene stays where it was built.
    protected override void BeforeFrame()
    {
        _step = -_step;
        var offset = new Vector3(_step, 0f, 0f);
        foreach (SpriteRenderer sprite in Renderers)
        {
            Transform transform = sprite.transform;
            transform.position += offset;
        }
    }
}
