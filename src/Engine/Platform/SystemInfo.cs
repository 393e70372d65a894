using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Engine;

/// <summary>Facts about the device, read from the machine once and settable for tests.</summary>
public static class SystemInfo
{
    private static string? s_deviceUniqueIdentifier;

    /// <summary>
    /// Stable identifier of this machine: a SHA-1 of its machine id, so the raw id itself is never exposed.
    /// </summary>
    public static string deviceUniqueIdentifier
    {
        get => s_deviceUniqueIdentifier ??= MachineIdentifier();
        set => s_deviceUniqueIdentifier = value;
    }

    public static string deviceModel { get; set; } = "PC";

    public static string deviceName { get; set; } = Environment.MachineName;

    public static string operatingSystem { get; set; } = RuntimeInformation.OSDescription;

    /// <summary>Memory of the machine in megabytes.</summary>
    public static int systemMemorySize { get; set; } =
        (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    private static string MachineIdentifier()
    {
        string id;
        try
        {
            id = File.ReadAllText("/etc/machine-id").Trim();
        }
        catch (IOException)
        {
            id = "";
        }
        catch (UnauthorizedAccessException)
        {
            id = "";
        }
        // Without a machine id, fall back to one that lasts for this run.
        if (id.Length == 0) id = Guid.NewGuid().ToString("N");
        return Convert.ToHexStringLower(SHA1.HashData(Encoding.UTF8.GetBytes(id)));
    }
}
