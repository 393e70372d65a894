/*
 * Runs a program with optional bytes on its input and returns all it writes to its output; a
 * program that cannot be started gives null, and a non-zero exit code throws with the tool's error
 * text.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Host.Tests;

/// <summary>Runs a real command-line tool to check our output against; null when it is not installed.</summary>
public static class ExternalTool
{
    public static byte[]? Run(string program, IEnumerable<string> arguments, byte[]? input = null)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string argument in arguments) start.ArgumentList.Add(argument);
        Process process;
        try
        {
            process = Process.Start(start) ?? throw new InvalidOperationException(program);
        }
        catch (Win32Exception)
        {
            return null;
        }
        using (process)
        {
            var output = new MemoryStream();
            // Both output pipes are drained while the input is still being written; otherwise a
            // full pipe would block the tool, and then the write below, for ever.
            Task copy = process.StandardOutput.BaseStream.CopyToAsync(output);
            Task<string> errors = process.StandardError.ReadToEndAsync();
            if (input is not null) process.StandardInput.BaseStream.Write(input);
            // Closing the input signals its end, without which a tool that reads to the end would
            // never exit.
            process.StandardInput.Close();
#pragma warning disable RS0030 // drains the pipe of a tool that is ending
            copy.Wait();
#pragma warning restore RS0030
            process.WaitForExit();
            if (process.ExitCode != 0)
#pragma warning disable RS0030 // the tool has exited: its error text is complete
                throw new InvalidOperationException($"{program} failed ({process.ExitCode}): {errors.Result}");
#pragma warning restore RS0030
            return output.ToArray();
        }
    }
}
