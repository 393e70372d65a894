using Engine;

namespace BrevintaNS;

/// <summary>
/// Base of the components that receive the plugin's callbacks. Keeps exactly one live receiver
/// for the run, which alone forwards every error and exception the engine logs to the plugin's
/// error report once the bridge object exists.
/// </summary>
public abstract class BrevintaCallbackBase : MonoBehaviour
{
    /// <summary>Longest report sent to the plugin, so one huge log line cannot flood it.</summary>
    public const int MaxReportLength = 8192;

    public const string ReportEnd = "|->EndReportError";

    [ThreadStatic]
    private static bool s_reporting;

    /// <summary>The live receiver, or none before the first and after it is destroyed.</summary>
    public static BrevintaCallbackBase? instance { get; private set; }

    /// <summary>Makes the receiver object; a receiver already alive stays, and the new object goes again.</summary>
    public static void initCallback()
    {
        BrevintaApiAndroid2Game component = BrevintaApiAndroid2Game.getCallbackComponent();
        if (instance == component) return;
        Debug.LogWarning($"The callback receiver is already present in the scene on '{component.name}'; remove the receiver script from the scene.");
        Destroy(component.gameObject);
    }

    protected override void Awake()
    {
        if (!instance.Exists())
        {
            instance = this;
            DontDestroyOnLoad(gameObject);
            Application.logMessageReceivedThreaded += forwardErrorLog;
        }
        else
        {
            // Until the end of its frame a second receiver would report every error once more.
            Destroy(this);
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        Application.logMessageReceivedThreaded -= forwardErrorLog;
    }

    /// <summary>
    /// Sends an error or exception line to the plugin from the thread that logged it. It never
    /// fails and never recurses: a line logged while a report is under way on that thread is
    /// not reported again.
    /// </summary>
    public void forwardErrorLog(string condition, string stackTrace, LogType type)
    {
        if (s_reporting || !BrevintaSDK.isCreated()) return;
        (string level, string prefix) = type switch
        {
            LogType.Error => ("ERROR", "ERROR: "),
            LogType.Exception => ("EXCEPTION", "EXCEPTION: "),
            _ => ("", ""),
        };
        if (level.Length == 0) return;
        s_reporting = true;
        try
        {
            BrevintaSDK.getInstance().reportError(ReportText(prefix, condition, stackTrace), level);
        }
        catch (Exception e)
        {
            // Logging this would come straight back here.
            Console.Error.WriteLine("The error report could not be sent to the SDK: " + e.Message);
        }
        finally
        {
            s_reporting = false;
        }
    }

    /// <summary>
    /// The prefix, the text, a line feed and the stack trace, cut to fit, then the end mark: one
    /// string and nothing else made, so a report costs no more memory than the line it reports.
    /// </summary>
    public static string ReportText(string prefix, string condition, string stackTrace)
    {
        int bodyLength = Math.Min(prefix.Length + condition.Length + 1 + stackTrace.Length, MaxReportLength - ReportEnd.Length);
        return string.Create(bodyLength + ReportEnd.Length, (prefix, condition, stackTrace), static (text, parts) =>
        {
            Span<char> body = text[..^ReportEnd.Length];
            int at = 0;
            foreach (ReadOnlySpan<char> part in (ReadOnlySpan<string>)[parts.prefix, parts.condition, "\n", parts.stackTrace])
            {
                int n = Math.Min(part.Length, body.Length - at);
                part[..n].CopyTo(body[at..]);
                at += n;
            }
            ReportEnd.CopyTo(text[^ReportEnd.Length..]);
        });
    }
}
