/*
 * Times compressing and decompressing one generated file through Util and through the xz command
 * line. Setup writes the source file and compresses it with Util; the two compression benchmarks
 * read the source, and both decompression benchmarks read that one compressed file. Benchmark
 * outputs go to fixed names in a per-process temporary folder, so each run overwrites the last,
 * until Cleanup deletes the folder.
 */
using System.Diagnostics;
using System.Text;
using AppFramework;
using BenchmarkDotNet.Attributes;

namespace Bench;

/// <summary>
/// Our LZMA files against <c>xz --format=lzma</c> on one 20 MB file of game-like data
/// (script text and texture-like bytes). Sizes are printed once at set-up.
/// Run: <c>dotnet run -c Release --project bench/Bench -- --filter '*Lzma*'</c>
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 5)]
public class LzmaBenchmark
{
    private const int FileSize = 20 * 1024 * 1024;

    private string _folder = "";
    private string _source = "";
    private string _ours = "";

    [GlobalSetup]
    public void Setup()
    {
        // The process id in the name keeps benchmark processes running at the same time out of
        // each other's files.
        _folder = Path.Combine(Path.GetTempPath(), "lzma-bench-" + Environment.ProcessId);
        Directory.CreateDirectory(_folder);
        _source = Path.Combine(_folder, "data.bin");
        File.WriteAllBytes(_source, GameLikeData(FileSize));
        _ours = Path.Combine(_folder, "ours.lzma");
        Util.CompressFileLZMA(_source, _ours);
        string byXz = Path.Combine(_folder, "xz.lzma");
        Shell($"xz --format=lzma -c '{_source}' > '{byXz}'");
        long ours = new FileInfo(_ours).Length;
        long xz = new FileInfo(byXz).Length;
        Console.WriteLine($"// sizes: source {FileSize}, ours {ours}, xz {xz}, ours/xz {(double)ours / xz:F3}");
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark]
    public void CompressOurs() => Util.CompressFileLZMA(_source, Path.Combine(_folder, "c-ours.lzma"));

    [Benchmark]
    public void CompressXz() => Shell($"xz --format=lzma -c '{_source}' > '{_folder}/c-xz.lzma'");

    [Benchmark]
    public void DecompressOurs() => Util.DecompressFileLZMA(_ours, Path.Combine(_folder, "d-ours.bin"));

    /// <summary>
    /// Reads the file that Util wrote, so the run also fails if xz rejects that format.
    /// </summary>
    [Benchmark]
    public void DecompressXz() => Shell($"xz --format=lzma -dc '{_ours}' > '{_folder}/d-xz.bin'");

    /// <summary>
    /// The redirections in the commands need a shell. ArgumentList passes the whole command as one
    /// argument, so only the shell's own quoting applies. The measured time includes starting the
    /// processes, and a nonzero exit code throws so that a failed command is not timed as a result.
    /// </summary>
    private static void Shell(string command)
    {
        var start = new ProcessStartInfo("/bin/sh") { UseShellExecute = false };
        start.ArgumentList.Add("-c");
        start.ArgumentList.Add(command);
        using var process = Process.Start(start)!;
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"'{command}' failed with {process.ExitCode}");
    }

    /// <summary>Two thirds script-like text, one third smooth noise, as packaged games mix them.</summary>
    private static byte[] GameLikeData(int size)
    {
        // The fixed seed gives the same bytes on each run, which keeps sizes and times comparable.
        var random = new Random(20);
        var data = new MemoryStream(size);
        string[] words = ["local", "function", "end", "return", "self", "if", "then", "else", "nil", "true",
            "false", "for", "in", "pairs", "ipairs", "table.insert", "string.format", "AppFramework.Util",
            "transform", "gameObject", "position", "Vector3", "callback", "count", "level", "score"];
        var text = new StringBuilder();
        while (data.Length < size)
        {
            text.Clear();
            for (int line = 0; line < 64; line++)
            {
                text.Append(' ', random.Next(0, 4) * 4);
                int count = random.Next(3, 10);
                for (int w = 0; w < count; w++)
                    text.Append(words[random.Next(words.Length)]).Append(random.Next(4) == 0 ? $"({random.Next(1000)}) " : " ");
                text.Append('\n');
            }
            data.Write(Encoding.UTF8.GetBytes(text.ToString()));
            // A random walk: neighbouring bytes differ by at most 6, and the clamp holds the value
            // in a byte's range, so 253 plus 5 becomes 255.
            int value = random.Next(256);
            for (int i = 0; i < 2048; i++)
            {
                value = Math.Clamp(value + random.Next(-6, 7), 0, 255);
                data.WriteByte((byte)value);
            }
        }
        // Whole blocks are written, so the stream usually ends past the size and its buffer may be
        // longer still; the range copies exactly the first size bytes.
        return data.GetBuffer()[..size];
    }
}
