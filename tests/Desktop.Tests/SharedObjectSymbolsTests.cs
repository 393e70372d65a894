/*
 * Compares the function offsets that SharedObjectSymbols finds in the window library with those
 * readelf prints, and checks the messages for files it cannot use. Run starts the outside tools,
 * and ReadelfFunctions turns one tool's listing into the expected offsets.
 */
using System.Diagnostics;
using System.Globalization;
using Desktop.Window;

namespace Desktop.Tests;

public sealed class SharedObjectSymbolsTests : IDisposable
{
    // The build places the window library of this platform beside the program.
    private static readonly string Library = Path.Combine(AppContext.BaseDirectory, "libraylib.so");

    private readonly string _dir = Directory.CreateTempSubdirectory("symbols").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    // readelf and strip come with binutils, which the C compiler of the set-up brings along.
    private static string Run(string tool, params string[] args)
    {
        var start = new ProcessStartInfo(tool, args) { RedirectStandardOutput = true, UseShellExecute = false };
        using var process = Process.Start(start)!;
        // Reading to the end comes before waiting: a child that fills the pipe blocks until
        // someone reads, and waiting first would then hang.
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{tool} failed");
        return output;
    }

    private static Dictionary<string, ulong> ReadelfFunctions(string path)
    {
        var functions = new Dictionary<string, ulong>();
        foreach (string line in Run("readelf", "-sW", path).Split('\n'))
        {
            string[] f = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // A symbol row has eight columns, with the hexadecimal value in f[1], the type in f[3]
            // and the name in f[7]; headings and unnamed rows fail the test. A name listed in more
            // than one table keeps its last value.
            if (f.Length == 8 && f[3] == "FUNC") functions[f[7]] = ulong.Parse(f[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        }
        return functions;
    }

    [Fact]
    public void The_offsets_of_exported_and_local_functions_are_the_ones_readelf_lists()
    {
        string[] names = ["InitWindow", "glfwSetMouseButtonCallback", "MouseButtonCallback", "NoSuchFunction"];

        Dictionary<string, ulong> offsets = new SharedObjectSymbols(Library).FunctionOffsets(names);

        Dictionary<string, ulong> listed = ReadelfFunctions(Library);
        // The unknown name is simply left out of the result. Ordinal order puts capitals first,
        // hence the lower-case glfw name at the end.
        Assert.Equal(["InitWindow", "MouseButtonCallback", "glfwSetMouseButtonCallback"], offsets.Keys.Order(StringComparer.Ordinal));
        Assert.All(offsets, o => Assert.Equal(listed[o.Key], o.Value));
    }

    [Fact]
    public void Files_that_cannot_tell_say_why()
    {
        string text = Path.Combine(_dir, "text.so"), cut = Path.Combine(_dir, "cut.so"), stripped = Path.Combine(_dir, "stripped.so");
        File.WriteAllText(text, "not a library");
        // The first 4096 bytes keep the ELF header, so the file is recognised, but its tables lie
        // beyond the cut.
        File.WriteAllBytes(cut, File.ReadAllBytes(Library)[..4096]);
        Run("strip", "--strip-all", "-o", stripped, Library);

        Assert.Equal($"'{text}' is no 64-bit little-endian ELF file.",
            Assert.Throws<InvalidDataException>(() => new SharedObjectSymbols(text)).Message);
        Assert.Equal($"'{cut}' is cut short: a table points past its end.",
            Assert.Throws<InvalidDataException>(() => new SharedObjectSymbols(cut).FunctionOffsets(["InitWindow"])).Message);
        Assert.Equal($"'{stripped}' has no symbol table (it was stripped).",
            Assert.Throws<InvalidDataException>(() => new SharedObjectSymbols(stripped).FunctionOffsets(["InitWindow"])).Message);
    }
}
