using System.Collections;
using Engine;

/// <summary>
/// The looks of a character's sprite: an outline, an ice glow and a short white hit flash, combined
/// by swapping the renderer's shared material among five prepared materials (no material is copied
/// or changed). The flags say which looks are on; the flash's end shows the material they select.
/// </summary>
public sealed class WhiteFlash : MonoBehaviour
{
    /// <summary>Game seconds the hit material stays.</summary>
    private const float FlashSeconds = 0.1f;

    public Material? materialNormal;
    public Material? materialOutLine;
    public Material? materialHit;
    public Material? materialNormalIce;
    public Material? materialOutLineIce;

    private bool _flashing;
    private bool _outlineShown;
    private bool _glowShown;
    private SpriteRenderer? _targetRenderer;
    private Coroutine? _flashRoutine;

    /// <summary>Starts a flash unless one runs; a flash left running after <see cref="hideWhiteFlash"/> is cancelled first.</summary>
    public void DoWhiteFlash()
    {
        if (_flashing) return;
        if (_flashRoutine is not null) StopCoroutine(_flashRoutine);
        _flashRoutine = StartCoroutine(Flash());
    }

    public void hideWhiteFlash()
    {
        if (!_flashing) return;
        Show(_outlineShown ? materialOutLine : materialNormal);
        _flashing = false;
    }

    public void ShowOutLine()
    {
        _outlineShown = true;
        Show(_glowShown ? materialOutLineIce : materialOutLine);
    }

    /// <summary>Takes the outline away; an ice look that is on stays on.</summary>
    public void hideOutLine()
    {
        if (!_outlineShown) return;
        Show(_glowShown ? materialNormalIce : materialNormal);
        _outlineShown = false;
    }

    public void ShowGlow()
    {
        Show(_outlineShown ? materialOutLineIce : materialNormalIce);
        _glowShown = true;
    }

    public void hideGlow()
    {
        if (!_glowShown) return;
        Show(_outlineShown ? materialOutLine : materialNormal);
        _glowShown = false;
    }

    protected override void Awake() => _targetRenderer = GetComponent<SpriteRenderer>();

    protected override void OnDisable()
    {
        hideWhiteFlash();
        hideGlow();
        hideOutLine();
    }

    private IEnumerator Flash()
    {
        _flashing = true;
        Show(materialHit);
        yield return new WaitForSeconds(FlashSeconds);
        // The flags as they are now: looks switched during the flash show afterwards.
        Show(CombinedLook());
        _flashing = false;
        _flashRoutine = null;
    }

    private Material? CombinedLook() => (_outlineShown, _glowShown) switch
    {
        (false, false) => materialNormal,
        (true, false) => materialOutLine,
        (false, true) => materialNormalIce,
        (true, true) => materialOutLineIce,
    };

    /// <exception cref="NullReferenceException">the object has no sprite renderer</exception>
    private void Show(Material? material) => _targetRenderer!.sharedMaterial = material;
}
