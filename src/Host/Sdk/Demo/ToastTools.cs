using System.Collections;
using Engine;

namespace BrevintaDemo;

/// <summary>Shows a short message on its own panel and hides the panel again 1.5 s later; a new message restarts the wait.</summary>
public class ToastTools : MonoBehaviour
{
    /// <summary>Seconds of scaled game time a message stays.</summary>
    public const float ShowSeconds = 1.5f;

    public Text text = null!;

    private Coroutine? _hideRoutine;

    public void Toast(string message)
    {
        text.text = message;
        gameObject.SetActive(true);
        if (_hideRoutine is not null) StopCoroutine(_hideRoutine);
        _hideRoutine = StartCoroutine(HideAfterDelay());
    }

    public IEnumerator HideAfterDelay()
    {
        yield return new WaitForSeconds(ShowSeconds);
        gameObject.SetActive(false);
        _hideRoutine = null;
    }
}
