using Engine;

namespace Desktop.Scenes;

/// <summary>Pulses the flash of its sprite's own material between half and full white.</summary>
internal sealed class FlashPulse : MonoBehaviour
{
    private const float PulsesPerSecond = 1.5f;

    private SpriteRenderer? _renderer;

    protected override void Awake() => _renderer = GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        float amount = 0.75f + 0.25f * MathF.Sin(Time.time * PulsesPerSecond * 2f * MathF.PI);
        _renderer!.material!.SetFloat("_FlashAmount", amount);
    }
}
