using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>
/// Facts about the running application and its folders. Folders are settable so that tests and the
/// desktop can place them; until set, or after being set to null, they follow the desktop layout.
/// </summary>
public static partial class Application
{
    /// <summary>Listener of log lines: the text, the call stack where it is known, and the level.</summary>
    public delegate void LogCallback(string condition, string stackTrace, LogType type);

    private static string? s_dataPath;
    private static string? s_persistentDataPath;
    private static string? s_defaultPersistentDataPath;
    private static string? s_streamingAssetsPath;
    private static string? s_temporaryCachePath;
    private static string s_productName = "GameHost";
    private static int s_quitRequested;

    /// <summary>Heard for every line logged on the main thread, on the main thread.</summary>
    public static event LogCallback? logMessageReceived;

    /// <summary>Heard for every line, on the thread that logged it; listeners must be thread-safe.</summary>
    public static event LogCallback? logMessageReceivedThreaded;

    /// <summary>Raised once, when <see cref="Quit(int)"/> is first called.</summary>
    public static event Action? quitting;

    /// <summary>The game's read-only data folder; by default the folder of the executable.</summary>
    [AllowNull]
    public static string dataPath
    {
        get => s_dataPath ??= Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory);
        set => s_dataPath = value;
    }

    /// <summary>
    /// The writable per-user folder; by default $XDG_DATA_HOME (or ~/.local/share), "/", the product name.
    /// </summary>
    [AllowNull]
    public static string persistentDataPath
    {
        get => s_persistentDataPath ?? (s_defaultPersistentDataPath ??= DefaultPersistentDataPath());
        set
        {
            s_persistentDataPath = value;
            s_defaultPersistentDataPath = null;
        }
    }

    /// <summary>The packaged files shipped beside the data; by default dataPath + "/StreamingAssets".</summary>
    [AllowNull]
    public static string streamingAssetsPath
    {
        get => s_streamingAssetsPath ?? dataPath + "/StreamingAssets";
        set => s_streamingAssetsPath = value;
    }

    /// <summary>Cache folder; by default persistentDataPath + "/Cache", so all writes stay under one root.</summary>
    [AllowNull]
    public static string temporaryCachePath
    {
        get => s_temporaryCachePath ?? persistentDataPath + "/Cache";
        set => s_temporaryCachePath = value;
    }

    public static string productName
    {
        get => s_productName;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            s_productName = value;
            s_defaultPersistentDataPath = null;
        }
    }

    public static string companyName { get; set; } = "DefaultCompany";

    public static string version { get; set; } = "1.0";

    public static string identifier { get; set; } = "com.DefaultCompany.GameHost";

    /// <summary>The platform kind; settable so that every platform branch can be exercised.</summary>
    public static RuntimePlatform platform { get; set; } = RuntimePlatform.LinuxPlayer;

    public static bool isEditor => platform is RuntimePlatform.OSXEditor or RuntimePlatform.WindowsEditor
        or RuntimePlatform.LinuxEditor;

    public static bool isMobilePlatform => platform is RuntimePlatform.Android or RuntimePlatform.IPhonePlayer;

    public static bool isPlaying { get; internal set; } = true;

    public static bool isFocused { get; internal set; } = true;

    /// <summary>Frames per second the desktop loop aims for; -1 for the platform default.</summary>
    public static int targetFrameRate { get; set; } = -1;

    public static bool runInBackground { get; set; }

    public static NetworkReachability internetReachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;

    /// <summary>True once <see cref="Quit(int)"/> has been called; the desktop loop stops when it sees it.</summary>
    public static bool IsQuitRequested => Volatile.Read(ref s_quitRequested) != 0;

    /// <summary>The process's exit code that the first <see cref="Quit(int)"/> asked for; 0 until then.</summary>
    public static int ExitCode { get; private set; }

    /// <summary>
    /// Asks the application to stop: raises <see cref="quitting"/>, stores the settings and sets
    /// <see cref="IsQuitRequested"/>. Later calls do nothing.
    /// </summary>
    public static void Quit() => Quit(0);

    /// <summary>As <see cref="Quit()"/>, the process ending with <paramref name="exitCode"/>.</summary>
    public static void Quit(int exitCode)
    {
        if (Interlocked.Exchange(ref s_quitRequested, 1) != 0) return;
        ExitCode = exitCode;
        // Each listener separately, so one that throws does not keep the others from hearing it.
        foreach (Delegate listener in quitting?.GetInvocationList() ?? [])
        {
            try
            {
                ((Action)listener)();
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
        PlayerPrefs.Save();
    }

    /// <summary>The desktop host has no browser hand-off; the request is logged.</summary>
    public static void OpenURL(string url) => Debug.Log("OpenURL: " + url);

    /// <summary>Clears the quit request, for a restarted world.</summary>
    internal static void ResetQuit()
    {
        Volatile.Write(ref s_quitRequested, 0);
        ExitCode = 0;
        s_quitDelivered = false;
    }

    internal static void DeliverLog(string condition, string stackTrace, LogType type)
    {
        InvokeEach(logMessageReceivedThreaded, condition, stackTrace, type);
        if (MainThread.IsMainThread) InvokeEach(logMessageReceived, condition, stackTrace, type);
    }

    // Each listener separately: one that throws must not silence the others, and must not log
    // (that would call it again).
    private static void InvokeEach(LogCallback? listeners, string condition, string stackTrace, LogType type)
    {
        if (listeners is null) return;
        foreach (Delegate listener in listeners.GetInvocationList())
        {
            try
            {
                ((LogCallback)listener)(condition, stackTrace, type);
            }
            catch (Exception e)
            {
                Console.Error.WriteLine("Log listener failed: " + e);
            }
        }
    }

    private static string DefaultPersistentDataPath()
    {
        string? dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(dataHome))
            dataHome = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) + "/.local/share";
        return Path.TrimEndingDirectorySeparator(dataHome) + "/" + productName;
    }
}
