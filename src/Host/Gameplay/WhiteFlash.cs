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

    private bool flashing;
    private bool outlineShown;
    private bool glowShown;
    private SpriteRenderer? targetRenderer;
    private Coroutine? flashRoutine;

    /// <summary>Starts a flash unless one runs; a flash left running after <see cref="hideWhiteFlash"/> is cancelled first.</summary>
    public void DoWhiteFlash()
    {
        if (flashing) return;
        if (flashRoutine is not null) StopCoroutine(flashRoutine);
        flashRoutine = StartCoroutine(Flash());
    }

    public void hideWhiteFlash()
    {
        if (!flashing) return;
        Show(outlineShown ? materialOutLine : materialNormal);
        flashing = false;
    }

    public void ShowOutLine()
    {
        outlineShown = true;
        Show(glowShown ? materialOutLineIce : materialOutLine);
    }

    /// <summary>Takes the outline away; an ice look that is on stays on.</summary>
    public void hideOutLine()
    {
        if (!outlineShown) return;
        Show(glowShown ? materialNormalIce : materialNormal);
        outlineShown = false;
    }

    public void ShowGlow()
    {
        Show(outlineShown ? materialOutLineIce : materialNormalIce);
        glowShown = true;
    }

    public void hideGlow()
    {
        if (!glowShown) return;
        Show(outlineShown ? materialOutLine : materialNormal);
        glowShown = false;
    }

    protected override void Awake() => targetRenderer = GetComponent<SpriteRenderer>();

    protected override void OnDisable()
    {
        hideWhiteFlash();
        hideGlow();
        hideOutLine();
    }

    private IEnumerator Flash()
    {
        flashing = true;
        Show(materialHit);
        yield return new WaitForSeconds(FlashSeconds);
        // The flags as they are now: looks switched during the flash show afterwards.
        Show(CombinedLook());
        flashing = false;
        flashRoutine = null;
    }

    private Material? CombinedLook() => (outlineShown, glowShown) switch
    {
        (false, false) => materialNormal,
        (true, false) => materialOutLine,
        (false, true) => materialNormalIce,
        (true, true) => materialOutLineIce,
    };

    /// <exception cref="NullReferenceException">the object has no sprite renderer</exception>
    private void Show(Material? material) => targetRenderer!.sharedMaterial = material;
}
