/*
 * Compares the start-up path's unpacking of a packed game with an external recursive copy of the
 * same package. Setup generates the bundles, packs them with GamePacker and points Application's
 * paths at the result, so it has to run before either benchmark. Unpack wires up the start-up
 * objects itself and steps the engine until the version key is stored, while CopyWithCp waits on a
 * child process. Both read the one package under _folder, which Cleanup deletes together with the
 * copy.
 */
using System.Diagnostics;
using AppFramework;
using BenchmarkDotNet.Attributes;
using Engine;
using Pack;

namespace Bench;

/// <summary>
/// The first-run unpacking of 1,000 scrambled packaged files, 50 MB in all, against <c>cp -r</c> of
/// the same packaged folder. Each run starts from an empty data folder and no stored version, and
/// ends when the version is stored; the engine loop runs frames back to back.
/// Run: <c>dotnet run -c Release --project bench/Bench -- --filter '*Unpack*'</c>
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 5)]
public class UnpackBenchmark
{
    private const int FileCount = 1000;
    private const int TotalSize = 50 * 1024 * 1024;

    private string _folder = "";
    private string _copy = "";

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "unpack-bench-" + Environment.ProcessId);
        string game = Path.Combine(_folder, "game");
        var random = new System.Random(7);
        // Integer division gives 52,428,800 / 1000 = 52,428 bytes per file; the one buffer is
        // refilled for each bundle, and the fixed seed repeats the same contents in every process.
        var data = new byte[TotalSize / FileCount];
        for (int i = 0; i < FileCount; i++)
        {
            string bundle = Path.Combine(game, $"b{i:D4}");
            Directory.CreateDirectory(bundle);
            File.WriteAllText(Path.Combine(bundle, "bundle.json"), "{}");
            random.NextBytes(data);
            File.WriteAllBytes(Path.Combine(bundle, "data.bin"), data);
        }
        File.WriteAllText(Path.Combine(game, AppConst.ConfName), "{\"main_version\": 1}");

        string app = Directory.CreateDirectory(Path.Combine(_folder, "app")).FullName;
        Application.dataPath = app;
        Application.persistentDataPath = Directory.CreateDirectory(Path.Combine(_folder, "user")).FullName;
        Application.platform = RuntimePlatform.LinuxPlayer;
        new GamePacker(scramble: true).Pack(game, Path.Combine(app, AppConst.AssetDir));
        _copy = Path.Combine(_folder, "copy");
        // Only the top level of the package folder is enumerated, so files in subfolders would not
        // be counted.
        long bytes = Directory.EnumerateFiles(Path.Combine(app, AppConst.AssetDir)).Sum(f => new FileInfo(f).Length);
        Console.WriteLine($"// package: {Directory.EnumerateFiles(Path.Combine(app, AppConst.AssetDir)).Count()} files, {bytes} bytes");
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark]
    public void Unpack()
    {
        EngineLoop.Reset();
        PlayerPrefs.DeleteAll();
        // Static fields outlive a run within the process, so they are put back before the new Main
        // is activated.
        Main.game_is_first = true;
        Main.path2md5_Map = null;
        AppConst.path2md5_Map = null;
        AppConst.md52path_Map = null;
        var begin = new GameObject(GameBegin.ManagerObjectName).AddComponent<GameBegin>();
        begin.DebugMode = false;
        var holder = new GameObject("Startup");
        // The holder stays inactive until gb is assigned, so Main is activated with its GameBegin
        // already in place.
        holder.SetActive(false);
        var main = holder.AddComponent<Main>();
        main.gb = begin;
        holder.SetActive(true);
        while (!PlayerPrefs.HasKey(Main.VersionKey))
        {
            // The loop has no frame limit; a reported failure ends it by throwing.
            if (main.FailureMessage is { } failure) throw new InvalidOperationException(failure);
            EngineLoop.Step(1f / 60f);
        }
    }

    [Benchmark(Baseline = true)]
    public void CopyWithCp()
    {
        // With an existing target, cp -r would nest the package inside it instead of creating it
        // afresh.
        if (Directory.Exists(_copy)) Directory.Delete(_copy, recursive: true);
        var start = new ProcessStartInfo("cp") { UseShellExecute = false };
        start.ArgumentList.Add("-r");
        start.ArgumentList.Add(Path.Combine(Application.dataPath, AppConst.AssetDir));
        start.ArgumentList.Add(_copy);
        using var process = Process.Start(start)!;
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"cp failed with {process.ExitCode}");
    }
}
