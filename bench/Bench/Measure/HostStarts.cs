using System.Diagnostics;
using System.Globalization;

namespace Bench.Measure;

/// <summary>
/// Starts of the built host as new processes, headless to its first frame (the frame in which
/// "Main" has run) and out again, with a per-user data folder of its own, and starts of a
/// hello-world dotnet program (this assembly, asked to say hello). The game's files are unpacked
/// once at construction: a first start copies them over many frames, and only a later start
/// reaches "Main" in its first frame.
/// </summary>
internal sealed class HostStarts : IDisposable
{
    private const string LuaStarted = "[Info] LuaState start";
    private const int UnpackFrames = 3000, UnpackAttempts = 5;

    private static readonly string[] s_firstFrameArguments = ["--headless", "--frames", "1", "--fixed-dt", "0.016666668"];

    private readonly string _host, _dataHome;

    public HostStarts()
    {
        _host = Path.Combine(Repository.Root(), "src", "Desktop", "bin", "Release", "net10.0", "GameHost.dll");
        if (!File.Exists(_host)) throw new FileNotFoundException("build the solution in Release first", _host);
        _dataHome = Directory.CreateTempSubdirectory("gamehost-startup-").FullName;
        // An unpacking cut short by the frame count resumes at the next start.
        for (int attempt = 0; attempt < UnpackAttempts; attempt++)
        {
            Run(_host, null, "--headless", "--frames", UnpackFrames.ToString(CultureInfo.InvariantCulture), "--fixed-dt", "0.016666668");
            var firstFrame = new List<string>();
            Run(_host, firstFrame.Add, s_firstFrameArguments);
            if (firstFrame.Contains(LuaStarted)) return;
        }
        Dispose();
        throw new InvalidOperationException($"the host's first frame did not start the Lua machine after {UnpackAttempts} unpacking runs of {UnpackFrames} frames");
    }

    public void HelloWorld() => Run(typeof(HostStarts).Assembly.Location, null, Program.HelloArgument);

    public void FirstFrame() => Run(_host, null, s_firstFrameArguments);

    public void Dispose() => Directory.Delete(_dataHome, recursive: true);

    private void Run(string assembly, Action<string>? onLine, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(assembly);
        foreach (string arg in args) start.ArgumentList.Add(arg);
        start.Environment["XDG_DATA_HOME"] = _dataHome;
        using Process process = Process.Start(start)!;
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is { } line) onLine?.Invoke(line);
        };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"{Path.GetFileName(assembly)} exited with {process.ExitCode}");
    }
}
