/*
 * Entry point that turns the arguments into an exit code. Everything that can be refused up front
 * (options, scene name, data folder, screenshot target) is checked first and ends with 2, before
 * the host opens a window or starts the engine loop. After that an escaping exception gives 1, and
 * a finished run gives whatever StartupOutcome makes of the host's own code.
 */
using Desktop.Scenes;
using Engine;

namespace Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // Before the options: reading them is the first use of the culture data, which the warm-ups
        // need not wait for; a run that only prints its usage or an error ends before they matter.
        StartupWarmUp.Start();
        HostOptions options;
        try
        {
            options = HostOptions.Parse(args);
        }
        catch (ArgumentException ex)
        {
            Console.Error.WriteLine($"GameHost: {ex.Message}");
            Console.Error.WriteLine(HostOptions.Usage);
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(HostOptions.Usage);
            return 0;
        }
        // Created before the scenes because its OnFailed callback is handed to them; the same
        // instance later settles the exit code.
        var startup = new StartupOutcome(options);
        IReadOnlyDictionary<string, Action> scenes = SceneCatalog.For(options, startup.OnFailed);
        if (!scenes.TryGetValue(options.Scene, out Action? buildScene))
        {
            Console.Error.WriteLine($"GameHost: unknown scene '{options.Scene}'; known: {string.Join(", ", scenes.Keys)}");
            return 2;
        }

        if (options.AppData is { } appData && !Directory.Exists(appData))
        {
            Console.Error.WriteLine($"GameHost: the application data folder '{appData}' does not exist");
            return 2;
        }
        if (options.Screenshot is { } shot && ScreenshotTarget.Problem(shot) is { } problem)
        {
            Console.Error.WriteLine($"GameHost: {problem}");
            return 2;
        }

        ConsoleLog.Attach();
        try
        {
            return startup.ExitCode(new DesktopHost(options, buildScene).Run());
        }
        catch (Exception ex)
        {
            // Run's own finally has already shut the engine down here, but the console log is
            // still attached, so the exception is printed before Detach.
            Debug.LogException(ex);
            return 1;
        }
        finally
        {
            ConsoleLog.Detach();
        }
    }
}
