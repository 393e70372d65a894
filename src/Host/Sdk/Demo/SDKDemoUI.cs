using System.Globalization;
using BrevintaNS;
using Engine;

namespace BrevintaDemo;

/// <summary>
/// The SDK's test screen: on creation it starts the SDK and registers a demo listener of every
/// kind; each button calls one bridge operation with fixed test values; everything it does and
/// everything the SDK reports back is printed into one on-screen log. The scene sets every
/// control field before the screen's object is first activated.
/// </summary>
public partial class SDKDemoUI : MonoBehaviour
{
    /// <summary>A log that would reach this many UTF-16 units is cleared first.</summary>
    public const int LogLimit = 15000;

    public const string LogClearedNotice = "超过字数限制, 自动清除";

    /// <summary>Seconds after each print at which the log scrolls to its end.</summary>
    public const float ScrollDelay = 0.2f;

    public const string OkSpinPlacement = "6898";
    public const string AdFlyPlacement = "1951";
    public const string FlatAdsPlacement = "6f1c2a9e-3b7d-4e58-a0c4-9d2b7e5f1a36";

    /// <summary>The in-house icon-ad placements, shared with the editor substitute.</summary>
    public const string UrlPlacement = BrevintaEditor.UrlPlacement;
    public const string StorePlacement = BrevintaEditor.StorePlacement;
    public const string H5Placement = BrevintaEditor.H5Placement;

    public const string IapProduct = "iap_1";
    public const string SubscriptionProduct = "subs_dy1";
    public const string IndonesianPhone = "081212345678";
    public const string PhilippinePhone = "09123456789";
    public const string PagBankEmail = "pagbank.tester@example.com";
    public const string AwsEmail = "aws.tester@example.com";
    public const string OvoName = "Budi";
    public const string HolderName = "Juan Dela Cruz";
    public const string FacebookWebPage = "https://www.facebook.com/brevintagames";
    public const string FacebookAppLink = "fb://page/brevintagames";

    private static readonly int[] s_vibrationPattern = [200, 300, 200, 300];
    private static readonly List<int> s_pMaxConfIds = [124, 125, 126, 127, 128, 129, 130];

    /// <summary>The screen created last; never cleared, so listeners address it even after it is gone.</summary>
    public static SDKDemoUI? INSTANCE;

    public static readonly string GAME_ENTRY = "game";

    /// <summary>The zone local times are shown in; the device's own unless a test sets another.</summary>
    internal static TimeZoneInfo LocalZone { get; set; } = TimeZoneInfo.Local;

    public Text logText = null!;
    public Scrollbar logScrollbar = null!;
    public ToastTools toastTools = null!;

    private static BrevintaSDK Sdk => BrevintaSDK.getInstance();

    protected override void Awake()
    {
        INSTANCE = this;
        BrevintaSDK.getInstance().init(OnInitSuccess, OnInitFailed);
        BrevintaSDK.getInstance().setClientListener(new DemoClientListener());
        BrevintaSDK.getInstance().setBannerAdListener(new DemoBannerAdListener());
        BrevintaSDK.getInstance().setInterstitialAdListener(new DemoInterstitialAdListener());
        BrevintaSDK.getInstance().setRewardedVideoAdListener(new DemoRewardedVideoAdListener());
        BrevintaSDK.getInstance().setQuellpatIconAdListener(new DemoIconAdListener());
        BrevintaSDK.getInstance().setPMaxListener(new DemoPMaxListener());
        BrevintaSDK.getInstance().setBrevintaRevenueListener(new DemoRevenueListener());
        BrevintaSDK.getInstance().setBrevintaLtvListener(new DemoLtvListener());
    }

    protected override void Start()
    {
        foreach (var (button, handler) in ButtonBindings()) button.onClick.AddListener(handler);
    }

    /// <summary>Prints on the screen in <see cref="INSTANCE"/>; with no live screen the line is dropped.</summary>
    public static void Print(string message)
    {
        if (INSTANCE.Exists()) INSTANCE.LogPrint(message);
    }

    public void LogPrint(string message) => LogPrint(message, 0);

    /// <summary>Appends the message as a new line; the number is not read.</summary>
    public void LogPrint(string message, int unused)
    {
        if (logText.text.Length + 1 + message.Length >= LogLimit)
        {
            ClearLog();
            logText.text = LogClearedNotice;
        }
        logText.text = logText.text + "\n" + message;
        StartCoroutine(new TimerRoutine(ScrollDelay, ScrollLogToBottom));
    }

    public void ClearLog() => logText.text = "";

    public void ScrollLogToBottom() => logScrollbar.value = 0f;

    public void StartTimer(float seconds, Action action) => StartCoroutine(delayRoutine(seconds, action));

    public TimerRoutine delayRoutine(float time, Action action) => new(time, action);

    public void OnInitSuccess(InitSuccessResult result) => LogPrint("init success");

    public void OnInitFailed(InitFailedResult result) => LogPrint("init failed msg: " + result.message);

    /// <summary>The date and time of a count of milliseconds since 1970 UTC, in the zone's offset at that date.</summary>
    public static string LocalTimeText(long millisecondsSince1970) =>
        TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeMilliseconds(millisecondsSince1970), LocalZone)
            .ToString("yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture);

    private static string Form(bool value) => value ? "True" : "False";

    private static string Form(long value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Form(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    private static Dictionary<string, string> TestMap() => new(StringComparer.Ordinal) { ["value1"] = "value1" };
}
