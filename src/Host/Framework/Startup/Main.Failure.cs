using System.Collections;
using AppFramework;
using Engine;

// A start-up that stops: one error, logged and shown whole on the progress screen.
public partial class Main
{
    // The smallest size the failure text shrinks to; a longer message then runs past the box rather than being cut.
    private const int MinFailureFontSize = 6;

    /// <summary>Heard once, with the whole message, when the start-up stops on an error.</summary>
    public event Action<string>? Failed;

    private RoutineGuard? _guard;

    /// <summary>
    /// A routine of the start-up (the start routine, or one file's copy) under the start-up's one
    /// guard: the first failure anywhere stops every routine of it, and the hand-over is never reached.
    /// </summary>
    private IEnumerator Guarded(IEnumerator routine) => (_guard ??= new RoutineGuard(Fail)).Run(routine);

    private void Fail(Exception e)
    {
        ReleaseFolders();
        SaveProgressAfterFailure();
        bool explained = e is PackageFormatException or StartupException or Lua.LuaException;
        FailureMessage = (e is PackageFormatException ? "Broken package: " : "Start-up failed: ") + e.Message;
        // The line says all of an explained failure; any other is a fault of the host, shown with its own stack.
        // Neither needs the stack of this handler.
        Debug.LogFormat(LogType.Error, LogOption.NoStacktrace, "{0}", explained ? FailureMessage : FailureMessage + "\n" + e);
        ShowFailure(FailureMessage);
        Failed?.Invoke(FailureMessage);
    }

    // A list that cannot be written (a full disk) leaves the one on disk, which still names every file not yet copied.
    private void SaveProgressAfterFailure()
    {
        try
        {
            SavePendingList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The first failure is the one reported; this one costs only copies made again.
        }
    }

    /// <summary>The status text over the lower part of the screen, wrapped to its width and sized down until the whole message fits.</summary>
    private void ShowFailure(string message)
    {
        if (!unzip_text.Exists()) return;
        Text text = unzip_text!;
        text.gameObject.SetActive(true);
        text.enabled = true;
        RectTransformUtility.StretchOver(text.rectTransform, new Vector2(0.05f, 0.03f), new Vector2(0.95f, 0.43f));
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        text.verticalOverflow = VerticalWrapMode.Overflow;
        text.resizeTextMaxSize = Math.Max(text.fontSize, MinFailureFontSize);
        text.resizeTextMinSize = MinFailureFontSize;
        text.resizeTextForBestFit = true;
        text.text = message;
    }
}
