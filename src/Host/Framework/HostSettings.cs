namespace AppFramework;

/// <summary>
/// Keys the host would otherwise carry as literals. Each starts from the value the packaged
/// data was prepared with and can be replaced from the environment (or by code before use),
/// so a build with other keys needs no source change.
/// </summary>
public static class HostSettings
{
    /// <summary>Scramble key of the protocol data files; also names the name-map file.</summary>
    public const string DefaultPbxorKey = PackageFormat.DefaultScrambleKey;

    /// <summary>Environment variable that replaces <see cref="DefaultPbxorKey"/>.</summary>
    public const string PbxorKeyVariable = PackageFormat.ScrambleKeyVariable;

    /// <summary>Environment variable that replaces the DES initialisation vector (16 hex digits).</summary>
    public const string DesIVVariable = "GAMEHOST_DES_IV";

    private static readonly byte[] s_defaultDesIV = [0x12, 0x34, 0x56, 0x78, 0x90, 0xAB, 0xCD, 0xEF];

    /// <summary>The memory limit of the game's Lua machine unless set otherwise: 2 GB.</summary>
    public const long DefaultLuaMemoryLimit = 2L << 30;

    /// <summary>Bytes the game's Lua machine may hold, given to it when the Lua manager makes it.</summary>
    public static long LuaMemoryLimit { get; set; } = DefaultLuaMemoryLimit;

    /// <summary>The scramble key <c>AppConst.PbxorKey</c> starts with.</summary>
    public static string PbxorKey { get; set; } = PackageFormat.ScrambleKeyFromEnvironment();

    /// <summary>The 8-byte initialisation vector handed to the DES cipher.</summary>
    public static byte[] DesIV
    {
        get => (byte[])s_desIV.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length != 8) throw new ArgumentException("the DES initialisation vector must be 8 bytes", nameof(value));
            s_desIV = (byte[])value.Clone();
        }
    }

    private static byte[] s_desIV = ReadDesIV();

    private static byte[] ReadDesIV()
    {
        string? hex = Environment.GetEnvironmentVariable(DesIVVariable);
        if (string.IsNullOrEmpty(hex)) return (byte[])s_defaultDesIV.Clone();
        byte[] iv;
        try
        {
            iv = Convert.FromHexString(hex);
        }
        catch (FormatException e)
        {
            throw new InvalidOperationException($"{DesIVVariable} must be 16 hexadecimal digits", e);
        }
        if (iv.Length != 8) throw new InvalidOperationException($"{DesIVVariable} must be 16 hexadecimal digits");
        return iv;
    }
}
