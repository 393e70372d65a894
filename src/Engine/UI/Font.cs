using System.Buffers.Binary;

namespace Engine;

/// <summary>
/// A TrueType font read from its file: character-to-glyph map and horizontal metrics, enough
/// to lay text out headless. Drawing backends rasterise the same file from <see cref="fileData"/>.
/// </summary>
public sealed class Font : Object
{
    /// <summary>Where the desktop finds its stock font (Debian's fonts-dejavu-core).</summary>
    public const string DefaultFontPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    private static Font? s_default;

    private readonly Dictionary<int, int> _glyphOfCodepoint;
    private readonly ushort[] _advances;

    private Font(string name, byte[] data)
    {
        this.name = name;
        fileData = data;
        var tables = TrueTypeTables.Read(data);
        var head = tables.Get("head");
        unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(head.Slice(18));
        if (unitsPerEm == 0) throw new FormatException($"Font '{name}': unitsPerEm is 0.");
        var hhea = tables.Get("hhea");
        ascender = BinaryPrimitives.ReadInt16BigEndian(hhea.Slice(4));
        descender = BinaryPrimitives.ReadInt16BigEndian(hhea.Slice(6));
        lineGap = BinaryPrimitives.ReadInt16BigEndian(hhea.Slice(8));
        int metricCount = BinaryPrimitives.ReadUInt16BigEndian(hhea.Slice(34));
        var hmtx = tables.Get("hmtx");
        if (metricCount == 0 || hmtx.Length < metricCount * 4)
            throw new FormatException($"Font '{name}': the horizontal metrics are truncated.");
        _advances = new ushort[metricCount];
        for (int i = 0; i < metricCount; i++) _advances[i] = BinaryPrimitives.ReadUInt16BigEndian(hmtx.Slice(i * 4));
        _glyphOfCodepoint = CharacterMap.Read(tables.Get("cmap"), name);
    }

    /// <summary>The raw TrueType file, for backends that rasterise glyphs.</summary>
    public byte[] fileData { get; }

    public int unitsPerEm { get; }

    /// <summary>Font units above the baseline.</summary>
    public int ascender { get; }

    /// <summary>Font units below the baseline (negative).</summary>
    public int descender { get; }

    public int lineGap { get; }

    public bool dynamic => true;

    /// <exception cref="FileNotFoundException">no file at the path</exception>
    /// <exception cref="FormatException">the file is no TrueType font this reader understands</exception>
    public static Font LoadFromFile(string path)
    {
        if (!File.Exists(path)) throw new FileNotFoundException($"Font file not found: {path}", path);
        return LoadFromBytes(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path));
    }

    /// <exception cref="FormatException">the data is no TrueType font this reader understands</exception>
    public static Font LoadFromBytes(byte[] data, string name)
    {
        ArgumentNullException.ThrowIfNull(data);
        try
        {
            return new Font(name, data);
        }
        catch (ArgumentOutOfRangeException ex)
        {
            throw new FormatException($"Font '{name}' is truncated or damaged.", ex);
        }
    }

    /// <summary>The stock font, loaded once per process.</summary>
    public static Font GetDefault()
    {
        if (!s_default.Exists()) s_default = LoadFromFile(DefaultFontPath);
        return s_default;
    }

    public bool HasCharacter(char c) => _glyphOfCodepoint.ContainsKey(c);

    /// <summary>Horizontal advance of the character at the given pixel size; a missing character advances like the font's missing-glyph box.</summary>
    public float GetAdvance(int codepoint, float fontSize)
    {
        int glyph = _glyphOfCodepoint.GetValueOrDefault(codepoint, 0);
        ushort units = _advances[Math.Min(glyph, _advances.Length - 1)];
        return units * fontSize / unitsPerEm;
    }

    /// <summary>Distance from one baseline to the next at the given pixel size.</summary>
    public float GetLineHeight(float fontSize) => (ascender - descender + lineGap) * fontSize / unitsPerEm;

    public float GetAscent(float fontSize) => ascender * fontSize / unitsPerEm;
}
