using System.Buffers.Binary;

namespace Engine;

/// <summary>
/// A TrueType font read from its file: character-to-glyph map and horizontal metrics for laying
/// text out, and a dynamic texture of its glyphs, rendered on demand, that every backend draws
/// text from. When that texture is rebuilt, <see cref="textureRebuilt"/> tells the texts.
/// </summary>
public sealed class Font : Object
{
    /// <summary>Where the desktop finds its stock font (Debian's fonts-dejavu-core).</summary>
    public const string DefaultFontPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    private static Font? s_default;

    private readonly Dictionary<int, int> _glyphOfCodepoint;
    private readonly ushort[] _glyphOfBasicCodepoint = new ushort[char.MaxValue + 1];
    private readonly ushort[] _advances;
    private FontAtlas? _atlas;
    private Material? _material;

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
        foreach (var (codepoint, glyph) in _glyphOfCodepoint)
            if (codepoint <= char.MaxValue) _glyphOfBasicCodepoint[codepoint] = (ushort)glyph;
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

    /// <summary>Raised with a font whose glyph texture was rebuilt: texture coordinates laid out before are stale.</summary>
    public static event Action<Font>? textureRebuilt;

    /// <summary>Draws with the glyph texture as its main texture.</summary>
    public Material material
    {
        get
        {
            if (!_material.Exists()) _material = new Material(Graphic.defaultGraphicMaterial) { name = $"Font Material {name}", mainTexture = atlas.texture };
            return _material;
        }
    }

    internal FontAtlas atlas => _atlas ??= new FontAtlas(this);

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

    /// <summary>Reads a font file's tables and character map as a font's creation does, making no font: the first real one then runs warm code. A missing file is left to the real load to report.</summary>
    internal static void ReadTables(string path)
    {
        if (!File.Exists(path)) return;
        var tables = TrueTypeTables.Read(File.ReadAllBytes(path));
        _ = CharacterMap.Read(tables.Get("cmap"), Path.GetFileNameWithoutExtension(path));
    }

    /// <summary>The stock font, loaded once per process.</summary>
    public static Font GetDefault()
    {
        if (!s_default.Exists()) s_default = LoadFromFile(DefaultFontPath);
        return s_default;
    }

    public bool HasCharacter(char c) => _glyphOfCodepoint.ContainsKey(c);

    /// <summary>Puts the characters into the glyph texture at the pixel size (0: 16) and style, raising <see cref="textureRebuilt"/> if it had to be rebuilt.</summary>
    public void RequestCharactersInTexture(string characters, int size = 0, FontStyle style = FontStyle.Normal)
    {
        ArgumentNullException.ThrowIfNull(characters);
        int pixelSize = size > 0 ? size : 16;
        bool bold = style is FontStyle.Bold or FontStyle.BoldAndItalic;
        for (int i = 0; i < characters.Length; i++)
        {
            int codepoint = characters[i];
            if (char.IsSurrogatePair(characters, i)) codepoint = char.ConvertToUtf32(characters[i], characters[++i]);
            atlas.Get(GlyphIndex(codepoint), pixelSize, bold);
        }
        NoticeTextureRebuilt();
    }

    /// <summary>The glyph drawn for a code point; 0, the missing-glyph box, when the font lacks it.</summary>
    internal int GlyphIndex(int codepoint) =>
        codepoint is >= 0 and <= char.MaxValue ? _glyphOfBasicCodepoint[codepoint] : _glyphOfCodepoint.GetValueOrDefault(codepoint, 0);

    /// <summary>Horizontal advance of a glyph at the given pixel size.</summary>
    internal float GetGlyphAdvance(int glyphIndex, float fontSize) => _advances[Math.Min(glyphIndex, _advances.Length - 1)] * fontSize / unitsPerEm;

    /// <summary>Raises <see cref="textureRebuilt"/> once for the rebuilds since the last notice.</summary>
    internal void NoticeTextureRebuilt()
    {
        if (_atlas is not { rebuiltSinceNotice: true }) return;
        _atlas.rebuiltSinceNotice = false;
        textureRebuilt?.Invoke(this);
    }

    /// <summary>Horizontal advance of the character at the given pixel size; a missing character advances like the font's missing-glyph box.</summary>
    public float GetAdvance(int codepoint, float fontSize) => GetGlyphAdvance(GlyphIndex(codepoint), fontSize);

    /// <summary>Distance from one baseline to the next at the given pixel size.</summary>
    public float GetLineHeight(float fontSize) => (ascender - descender + lineGap) * fontSize / unitsPerEm;

    public float GetAscent(float fontSize) => ascender * fontSize / unitsPerEm;
}
