using System.Text.Json;
using AppFramework;
using Engine;

namespace Desktop;

/// <summary>
/// Lets four background threads make the first use of code and of framework and native services
/// that the start needs later on the main thread, while that thread builds the first scene: their
/// type loading, compiling and library loading then costs the main thread (nearly) nothing, which
/// takes about 40 % off a start to the first frame of "Main". Each warm-up works on data of its own
/// and changes nothing that a script, the log or the engine can see; one that fails is dropped, and
/// the start meets and reports the same failure where it really happens.
/// </summary>
internal static class StartupWarmUp
{
    // Starting a thread waits until it runs, so the main thread starts one and that one the others.
    public static void Start() => Begin(() =>
    {
        Begin(LuaManager.WarmUp, "Start-up warm-up (Lua)");
        Begin(BeforeTheScripts, "Start-up warm-up (data)");
        Begin(FirstFrameWarmUp.Run, "Start-up warm-up (drawing)");
        BeforeTheFirstFrame();
    }, "Start-up warm-up");

    /// <summary>
    /// The behaviours the start creates, in that order: the engine finds by reflection which
    /// lifecycle methods each overrides, and the first of them pays for the first use of reflection.
    /// </summary>
    private static readonly Type[] s_startupBehaviours =
    [
        typeof(GameBegin), typeof(NewLuaBinder), typeof(Main), typeof(Image), typeof(Text), typeof(BrevintaNS.BrevintaApiAndroid2Game),
        typeof(LocationManager), typeof(WebRequestManager), typeof(TimerManager), typeof(LuaManager), typeof(ResourceManager), typeof(GameManager),
    ];

    /// <summary>In the order the start needs them: the console's writer, the MD5 of the stored names and the logo (the first scene), the unscrambling of scripts and the search for stale temporaries (the first frame).</summary>
    private static void BeforeTheFirstFrame()
    {
        _ = Console.Out;
        _ = PackageFormat.StoredName(nameof(StartupWarmUp));
        FirstScene.PrepareEmblem();
        _ = Scrambler.Xor(new byte[64], nameof(StartupWarmUp));
        // The first frame's search for stale temporary files, over a folder that holds none.
        foreach (string _ in Directory.EnumerateFiles(AppContext.BaseDirectory, "*.tmp", SearchOption.AllDirectories))
        {
        }
    }

    /// <summary>The behaviours' lifecycle methods (the first scene), then what the first frame reads: the configuration text (a JSON document), bundles, their manifest and the thread pool that opens them.</summary>
    private static void BeforeTheScripts()
    {
        foreach (Type behaviour in s_startupBehaviours) _ = LifecycleMethods.Of(behaviour);
        using (JsonDocument document = JsonDocument.Parse("""{"version":1,"name":"x","on":true}"""u8.ToArray()))
            _ = document.RootElement.TryGetProperty("version", out _);
        BundleReadingWarmUp.Run();
        // The bundles' reads run on the thread pool, which starts its threads with its first work.
        ThreadPool.UnsafeQueueUserWorkItem(static _ => { }, null);
    }

    private static void Begin(Action warmUp, string name)
    {
        var thread = new Thread(() =>
        {
            try
            {
                warmUp();
            }
            catch (Exception)
            {
                // Met again, and reported, where the start really needs that service.
            }
        })
        { IsBackground = true, Name = name };
        thread.Start();
    }
}
