using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>Runs the host executable in a child process and collects what it printed.</summary>
internal static class HostProcess
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(120);
    private static readonly string[] VirtualScreen = ["-a", "-s", "-screen 0 1280x1024x24"];

    public static string HostDll => Path.Combine(AppContext.BaseDirectory, "GameHost.dll");

    /// <summary>Whether xvfb-run is on the path.</summary>
    public static bool XvfbAvailable => OnPath("xvfb-run");

    public static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => File.Exists(Path.Combine(dir, tool)));

    public static (int ExitCode, string Output) Run(bool underXvfb, params string[] hostArgs)
    {
        var start = new ProcessStartInfo(underXvfb ? "xvfb-run" : "dotnet");
        if (underXvfb)
        {
            foreach (string a in VirtualScreen.Append("dotnet")) start.ArgumentList.Add(a);
        }
        start.ArgumentList.Add(HostDll);
        foreach (string a in hostArgs) start.ArgumentList.Add(a);
        return Collect(start);
    }

    /// <summary>Runs the host without a virtual screen, with the user's data home in <paramref name="dataHome"/>.</summary>
    public static (int ExitCode, string Output) RunWithDataHome(string dataHome, params string[] hostArgs) =>
        Collect(Direct(dataHome, hostArgs));

    /// <summary>Runs the host outside any virtual screen, with DISPLAY set to <paramref name="display"/> (none: unset) and no Wayland display.</summary>
    public static (int ExitCode, string Output) RunWithDisplay(string dataHome, string? display, params string[] hostArgs)
    {
        ProcessStartInfo start = Direct(dataHome, hostArgs);
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display is null) start.Environment.Remove("DISPLAY");
        else start.Environment["DISPLAY"] = display;
        return Collect(start);
    }

    // The host started straight from dotnet, its per-user folders under the given data home.
    private static ProcessStartInfo Direct(string dataHome, string[] hostArgs)
    {
        var start = new ProcessStartInfo("dotnet");
        start.ArgumentList.Add(HostDll);
        foreach (string a in hostArgs) start.ArgumentList.Add(a);
        start.Environment["XDG_DATA_HOME"] = dataHome;
        return start;
    }

    /// <summary>
    /// Runs a bash script on a virtual screen, with $HOST the host's executable and the user's data
    /// home in <paramref name="dataHome"/>, so the game unpacks there.
    /// </summary>
    public static (int ExitCode, string Output) RunScriptUnderXvfb(string script, string dataHome)
    {
        var start = new ProcessStartInfo("xvfb-run");
        foreach (string a in VirtualScreen.Concat(["bash", "-c", script])) start.ArgumentList.Add(a);
        start.Environment["HOST"] = HostDll;
        start.Environment["XDG_DATA_HOME"] = dataHome;
        return Collect(start);
    }

    private static (int ExitCode, string Output) Collect(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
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
