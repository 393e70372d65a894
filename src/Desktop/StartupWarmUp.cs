using System.Text.Json;
using AppFramework;
using Engine;

namespace Desktop;

/// <summary>
/// Lets two background threads make the first use of framework and native services that the start
/// needs later on the main thread, while that thread is busy before it: their type loading,
/// compiling and library loading then costs the main thread nothing. Each warm-up works on data of
/// its own and changes nothing that a script, the log or the engine can see; one that fails is
/// dropped, and the start meets and reports the same failure where it really happens.
/// </summary>
internal static class StartupWarmUp
{
    public static void Start()
    {
        Begin(BeforeTheFirstFrame, "Start-up warm-up");
        Begin(BeforeTheScripts, "Start-up warm-up (data)");
    }

    /// <summary>What the start needs first, in that order: the console's writer and the MD5 of the stored names (the first scene), then the Lua machine (the first frame).</summary>
    private static void BeforeTheFirstFrame()
    {
        _ = Console.Out;
        _ = PackageFormat.StoredName(nameof(StartupWarmUp));
        LuaManager.WarmUp();
    }

    /// <summary>What the first frame reads: the configuration text (a JSON document), then bundles and their manifest.</summary>
    private static void BeforeTheScripts()
    {
        using (JsonDocument document = JsonDocument.Parse("""{"version":1,"name":"x","on":true}"""u8.ToArray()))
            _ = document.RootElement.TryGetProperty("version", out _);
        BundleReadingWarmUp.Run();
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
