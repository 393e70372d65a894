using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>Runs the host executable in a child process and collects what it printed.</summary>
internal static class HostProcess
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    public static string HostDll => Path.Combine(AppContext.BaseDirectory, "GameHost.dll");

    /// <summary>Whether xvfb-run is on the path.</summary>
    public static bool XvfbAvailable =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => File.Exists(Path.Combine(dir, "xvfb-run")));

    public static (int ExitCode, string Output) Run(bool underXvfb, params string[] hostArgs)
    {
        var start = new ProcessStartInfo(underXvfb ? "xvfb-run" : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (underXvfb)
        {
            foreach (string a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet" }) start.ArgumentList.Add(a);
        }
        start.ArgumentList.Add(HostDll);
        foreach (string a in hostArgs) start.ArgumentList.Add(a);

        using var process = Process.Start(start) ?? throw new InvalidOperationException("The host process did not start.");
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The host did not finish within {Limit.TotalSeconds} s.");
        }
#pragma warning disable RS0030 // the process has exited: its output is complete
        return (process.ExitCode, stdout.Result + stderr.Result);
#pragma warning restore RS0030
    }
}
