using System.Globalization;
using System.Text.Json;
using Engine;

namespace BrevintaNS;

/// <summary>
/// Stands in on the desktop for the phone's Java machine with the SDK's plugin class in it.
/// It records the latest calls, answers each query from a table of defaults that tests and scenes can
/// replace, fails on demand, models the Java HashMap and String objects, and answers requests
/// with the plugin's callbacks: engine messages to the object "BrevintaCallbackManager",
/// delivered on the main thread from the next frame on. It opens nothing outside the process.
/// Every member may be used from any thread.
/// </summary>
public sealed class SimulatedBrevintaPlugin : IJavaVM
{
    public const string PluginClass = "com.brevinta.plugin.BrevintaPlugin";
    public const string HashMapClass = "java.util.HashMap";
    public const string StringClass = "java.lang.String";

    private readonly object _lock = new();
    /// <summary>How many of the latest calls the plugin keeps for <see cref="Calls"/>; older ones are dropped.</summary>
    public const int KeptCalls = 1000;

    private readonly Queue<JavaCall> _calls = new();
    private readonly Dictionary<long, SimulatedJavaObject> _objects = [];
    private readonly Dictionary<string, Func<IReadOnlyList<object?>, object?>> _answers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (JavaFailure Failure, string Message)> _failures = new(StringComparer.Ordinal);
    private readonly List<BillingIapUnconsumedItem> _unconsumed = [];
    private readonly List<PMaxHistoryItem> _orders = [];
    private long _nextId = 1;
    private int _released;
    private bool _classMissing;

    public SimulatedBrevintaPlugin()
    {
        Answer("hasInterstitialAd", true);
        Answer("hasRewardedVideoAd", true);
        Answer("isBillingInitSuccess", true);
        Answer("countryLanguageCode", "en_US");
        Answer("countryCode", "US");
        Answer("ipCountryCode", "US");
        Answer("serverTimeMillis", _ => (float)DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
        Answer("isNetworkAvailable", true);
        Answer("getEnableFunc", false);
        Answer("okSpinIsIconReady", false);
        Answer("okSpinIsInteractiveReady", false);
        Answer("getBooleanValue", args => args[1]);
        Answer("getNumberValue", args => args[1]);
        Answer("getStringValue", args => args[1]);
        Answer("showRewardedAdImmediate", true);
        Answer("checkAppInstalled", false);
    }

    /// <summary>Seconds of unscaled time between a shown advertisement and its reward or close.</summary>
    public float CallbackDelay { get; set; } = 1f;

    /// <summary>Whether requests are answered with the plugin's callbacks.</summary>
    public bool SendsCallbacks { get; set; } = true;

    /// <summary>The video limit of the payout configurations it sends.</summary>
    public int PMaxVideoLimit { get; set; } = 3;

    /// <summary>When set, the plugin class is missing: opening it fails.</summary>
    public bool ClassMissing
    {
        get { lock (_lock) return _classMissing; }
        set { lock (_lock) _classMissing = value; }
    }

    /// <summary>The latest calls (at most <see cref="KeptCalls"/>), in order, the failed ones included.</summary>
    public IReadOnlyList<JavaCall> Calls
    {
        get { lock (_lock) return [.. _calls]; }
    }

    /// <summary>Handles of classes and objects given out and not yet released.</summary>
    public int OpenHandles
    {
        get { lock (_lock) return _objects.Count; }
    }

    public int ReleasedHandles
    {
        get { lock (_lock) return _released; }
    }

    /// <summary>Makes a plugin and attaches it as the engine's Java machine.</summary>
    public static SimulatedBrevintaPlugin Attach()
    {
        var plugin = new SimulatedBrevintaPlugin();
        JavaVM.Current = plugin;
        return plugin;
    }

    /// <summary>The calls of one method, in order.</summary>
    public IReadOnlyList<JavaCall> CallsOf(string method) => [.. Calls.Where(c => c.Method == method)];

    public void ClearCalls()
    {
        lock (_lock) _calls.Clear();
    }

    /// <summary>Replaces the answer of a query method.</summary>
    public void Answer(string method, object? value) => Answer(method, _ => value);

    /// <summary>Replaces the answer of a query method with one worked out from its arguments.</summary>
    public void Answer(string method, Func<IReadOnlyList<object?>, object?> answer)
    {
        lock (_lock) _answers[method] = answer;
    }

    /// <summary>Makes every later call of the method fail: as missing, or as a throw in Java.</summary>
    public void Fail(string method, JavaFailure failure, string message = "simulated failure")
    {
        lock (_lock) _failures[method] = (failure, message);
    }

    public void StopFailing(string method)
    {
        lock (_lock) _failures.Remove(method);
    }

    /// <summary>Sends one callback as the plugin does: to the receiver object, from the next frame on.</summary>
    public static void Send(string callback, string text, float delaySeconds = 0f) =>
        MessageDelivery.Post(BrevintaApiAndroid2Game.callbackObjectName, callback, text, delaySeconds);

    /// <summary>The entries of a modelled HashMap.</summary>
    public IReadOnlyDictionary<string, string> MapOf(JavaObject map)
    {
        lock (_lock) return new Dictionary<string, string>(Lookup(map).Map ?? throw new ArgumentException("Not a HashMap.", nameof(map)));
    }

    // ---- the Java machine --------------------------------------------------------------------

    public JavaObject FindClass(string className)
    {
        lock (_lock)
        {
            if (className != PluginClass || _classMissing)
                throw new JavaException(JavaFailure.ClassNotFound, $"java.lang.ClassNotFoundException: {className}");
            return NewHandle(new SimulatedJavaObject(className, null, null));
        }
    }

    public void CallStatic(JavaObject javaClass, string methodName, object?[] args) =>
        Invoke(javaClass, methodName, args, JavaKinds.Void);

    public TResult CallStatic<TResult>(JavaObject javaClass, string methodName, object?[] args)
    {
        object? result = Invoke(javaClass, methodName, args, JavaKinds.OfResult<TResult>());
        return result is null ? default! : (TResult)result;
    }

    public JavaObject NewObject(string className, object?[] args)
    {
        lock (_lock)
        {
            return className switch
            {
                HashMapClass when args.Length == 0 => NewHandle(new SimulatedJavaObject(className, null, new Dictionary<string, string>(StringComparer.Ordinal))),
                StringClass when args is [string text] => NewHandle(new SimulatedJavaObject(className, text, null)),
                HashMapClass or StringClass => throw new JavaException(JavaFailure.MethodNotFound, $"java.lang.NoSuchMethodError: {className}.<init>"),
                _ => throw new JavaException(JavaFailure.ClassNotFound, $"java.lang.ClassNotFoundException: {className}"),
            };
        }
    }

    public JavaMethod GetMethod(JavaObject target, string methodName, string signature)
    {
        lock (_lock)
        {
            SimulatedJavaObject found = Lookup(target);
            if (found.Map is null || methodName != "put" || signature != "(Ljava/lang/Object;Ljava/lang/Object;)Ljava/lang/Object;")
                throw new JavaException(JavaFailure.MethodNotFound, $"java.lang.NoSuchMethodError: {found.ClassName}.{methodName}{signature}");
            return new JavaMethod(found.ClassName, methodName, signature);
        }
    }

    public void Call(JavaObject target, JavaMethod method, object?[] args)
    {
        lock (_lock)
        {
            Record(new JavaCall(target.ClassName, method.Name, [.. args], "Object"));
            SimulatedJavaObject map = Lookup(target);
            if (args is not [JavaObject key, JavaObject value] || map.Map is null)
                throw new JavaException(JavaFailure.BadArgument, "put takes two objects.");
            map.Map[Lookup(key).Text ?? ""] = Lookup(value).Text ?? "";
        }
    }

    public void Release(JavaObject handle)
    {
        lock (_lock)
        {
            if (_objects.Remove(handle.Id)) _released++;
        }
    }

    // ---- calls of the plugin class -----------------------------------------------------------

    private object? Invoke(JavaObject javaClass, string method, object?[] args, string resultKind)
    {
        object?[] values = [.. args];
        Func<IReadOnlyList<object?>, object?>? answer;
        lock (_lock)
        {
            Record(new JavaCall(javaClass.ClassName, method, values, resultKind));
            Lookup(javaClass);
            if (PluginSignatures.ResultOf(method, values) != resultKind)
            {
                string kinds = string.Join(",", values.Select(JavaKinds.Of));
                throw new JavaException(JavaFailure.MethodNotFound, $"java.lang.NoSuchMethodError: {method}({kinds}) returning {resultKind}");
            }
            if (_failures.Count > 0 && _failures.TryGetValue(method, out var failure)) throw new JavaException(failure.Failure, failure.Message);
            answer = resultKind == JavaKinds.Void ? null : _answers.GetValueOrDefault(method);
        }
        object? result = answer?.Invoke(values);
        if (SendsCallbacks) React(method, values);
        return result;
    }

    // Under the lock. A plugin that runs for hours (every logged error is a call) keeps memory flat.
    private void Record(JavaCall call)
    {
        if (_calls.Count == KeptCalls) _calls.Dequeue();
        _calls.Enqueue(call);
    }

    /// <summary>The callbacks the real plugin sends after a request.</summary>
    private void React(string method, object?[] args)
    {
        switch (method)
        {
            case "init":
                Send("onPluginInitSuccess", "");
                break;
            case "showBannerAd":
                Send("onBannerShow", "banner");
                break;
            case "dismissBannerAd":
                Send("onBannerClose", "banner");
                break;
            case "showInterstitialAd":
                Send("onInterstitialAdShow", (string)args[0]!);
                Send("onInterstitialAdClose", (string)args[0]!, CallbackDelay);
                break;
            case "showRewardedVideoAd":
                Send("onRewardedVideoAdPlayStart", (string)args[0]!);
                Send("onReward", (string)args[0]!, CallbackDelay);
                Send("onRewardedVideoAdClosed", (string)args[0]!, CallbackDelay);
                break;
            case "launchBillingFlow":
                Send("onBillingIapUnconsumedItemUpdated", Purchase((string?)args[0]));
                break;
            case "consumeBillingIapPurchase":
                Send("onBillingIapUnconsumedItemUpdated", Consume((string?)args[0]));
                break;
            case "pMaxGetConfig":
                Send("onPMaxConfig", Configurations((string?)args[0]));
                break;
            case "pMaxCreate":
            case "pMaxCommonCreate":
            case "stuffCreate":
                CreateOrder((int)args[0]!, method);
                break;
            case "orderHistory":
                lock (_lock) Send("onOrderHistory", SdkJson.Write(_orders));
                break;
            case "quellpatShowIconAd":
                Send("onQuellpatAd", SdkJson.Write(new QuellpatIconAdEvent { id = (string?)args[0], detail = "", type = "url", action = "impression" }));
                break;
        }
    }

    private string Purchase(string? productId)
    {
        lock (_lock)
        {
            _unconsumed.Add(new BillingIapUnconsumedItem { id = productId, orderId = "SIM." + _nextId++.ToString(CultureInfo.InvariantCulture) });
            return SdkJson.Write(_unconsumed);
        }
    }

    private string Consume(string? orderId)
    {
        lock (_lock)
        {
            _unconsumed.RemoveAll(item => item.orderId == orderId);
            return SdkJson.Write(_unconsumed);
        }
    }

    /// <summary>One configuration per requested id; a request it cannot read gets an empty array.</summary>
    private string Configurations(string? request)
    {
        var configs = new List<PMaxConfig>();
        try
        {
            using JsonDocument document = JsonDocument.Parse(request ?? "{}");
            if (document.RootElement.TryGetProperty("conf_ids", out JsonElement ids))
            {
                foreach (JsonElement id in ids.EnumerateArray())
                {
                    configs.Add(new PMaxConfig
                    {
                        id = id.GetInt32(),
                        items = [new PMaxConfigItem { field = "account", name = "Account", comment = "" }],
                        condition = new PMaxCondition { videoLimit = PMaxVideoLimit },
                    });
                }
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            configs.Clear();
        }
        return SdkJson.Write(configs);
    }

    private void CreateOrder(int confId, string method)
    {
        string type = method == "stuffCreate" ? "stuff" : method == "pMaxCreate" ? "pmax" : "common";
        PMaxHistoryItem order;
        lock (_lock)
        {
            order = new PMaxHistoryItem
            {
                id = (int)_nextId++,
                conf_id = confId,
                currency = "USD",
                amount = 1f,
                create_time = DateTimeOffset.UtcNow.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture),
                state = "pending",
                type = type,
            };
            _orders.Add(order);
        }
        Send("onOrderCreateStatus", SdkJson.Write(new PMaxCreateStatus { status = 0, type = type, conf_id = confId }));
        Send("onOrderPush", SdkJson.Write(order), CallbackDelay);
    }

    // ---- modelled objects --------------------------------------------------------------------

    private JavaObject NewHandle(SimulatedJavaObject modelled)
    {
        var handle = new JavaObject(this, _nextId++, modelled.ClassName);
        _objects[handle.Id] = modelled;
        return handle;
    }

    private SimulatedJavaObject Lookup(JavaObject handle) =>
        _objects.TryGetValue(handle.Id, out SimulatedJavaObject? found)
            ? found
            : throw new JavaException(JavaFailure.BadArgument, $"The handle {handle.Id} of {handle.ClassName} was released or never made here.");

    private sealed record SimulatedJavaObject(string ClassName, string? Text, Dictionary<string, string>? Map);
}
