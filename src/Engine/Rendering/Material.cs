/*
 * Stores a shader's property values by name, in one dictionary per type, and derives from them the
 * look that sprites are drawn with. The overloads taking an id turn it into a name and go through
 * the string versions. The property setters and CopyPropertiesFromMaterial stamp lookChanged with
 * a new ChangeCounter number, and spriteLook compares that stamp with the one of its last read to
 * decide whether its cached value still holds. A new way of writing a property has to stamp it
 * too, or sprites keep the old look.
 */
namespace Engine;

/// <summary>
/// A named shader with its property values; "_Color" and "_MainTex" tint and texture what it
/// draws, and sprites take the flash and outline properties described at <see cref="SpriteLook"/>.
/// </summary>
public class Material : Object
{
    private const string ColorProperty = "_Color";
    private const string MainTextureProperty = "_MainTex";

    /// <summary>
    /// Names are compared ordinally, so "_color" is not "_Color". The dictionaries are independent:
    /// a float and a color may be stored under one name without replacing each other.
    /// </summary>
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> _vectors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);
    private readonly HashSet<string> _keywords = new(StringComparer.Ordinal);
    private SpriteLook _spriteLook;
    // The look is read again when a property changed after it was last read.
    private long _spriteLookRead = -1;

    public Material(Shader shader)
    {
        ArgumentNullException.ThrowIfNull(shader);
        this.shader = shader;
        name = shader.name;
        // Without this entry the tint would read as Color.clear, which GetColor gives for a
        // missing name.
        _colors[ColorProperty] = Color.white;
        SpriteLook.ApplyDefaults(this);
    }

    /// <summary>A copy of another material's shader and values.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        shader = source.shader;
        name = source.name;
        // Brings the source's values, defaults included, so ApplyDefaults is not run here; shader,
        // name and renderQueue are outside that copy and are set separately.
        CopyPropertiesFromMaterial(source);
        renderQueue = source.renderQueue;
    }

    /// <summary>
    /// Setting another shader leaves the property values and keywords as they are.
    /// </summary>
    public Shader shader { get; set; }

    public int renderQueue { get; set; } = 3000;

    public Color color
    {
        get => GetColor(ColorProperty);
        set => SetColor(ColorProperty, value);
    }

    public Texture2D? mainTexture
    {
        get => GetTexture(MainTextureProperty);
        set => SetTexture(MainTextureProperty, value);
    }

    public string[] shaderKeywords
    {
        // A new array on each read: changing its elements does not change the material, only
        // assigning the property does.
        get => [.. _keywords];
        set
        {
            _keywords.Clear();
            foreach (string k in value) _keywords.Add(k);
        }
    }

    /// <summary>
    /// Looks at what has been stored, not at what the shader declares; a texture set to null still
    /// counts, as its key remains.
    /// </summary>
    public bool HasProperty(string name) =>
        _colors.ContainsKey(name) || _floats.ContainsKey(name) || _vectors.ContainsKey(name) || _textures.ContainsKey(name);

    public bool HasProperty(int nameID) => HasProperty(Shader.NameOfProperty(nameID));

    public Color GetColor(string name) => _colors.GetValueOrDefault(name, Color.clear);

    public Color GetColor(int nameID) => GetColor(Shader.NameOfProperty(nameID));

    public void SetColor(string name, Color value)
    {
        // The check runs before the store, so if it throws, the old value and the old stamp both
        // stand.
        _colors[name] = FiniteValue.Check(value, $"Material.SetColor(\"{name}\")");
        lookChanged = ChangeCounter.Next();
    }

    public void SetColor(int nameID, Color value) => SetColor(Shader.NameOfProperty(nameID), value);

    /// <summary>
    /// A name that was never set reads as 0.
    /// </summary>
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    public float GetFloat(int nameID) => GetFloat(Shader.NameOfProperty(nameID));

    public void SetFloat(string name, float value)
    {
        _floats[name] = FiniteValue.Check(value, $"Material.SetFloat(\"{name}\")");
        lookChanged = ChangeCounter.Next();
    }

    public void SetFloat(int nameID, float value) => SetFloat(Shader.NameOfProperty(nameID), value);

    /// <summary>
    /// Ints share the floats' storage, and the cast drops the fraction toward zero: 2.9 reads as 2
    /// and -2.9 as -2.
    /// </summary>
    public int GetInt(string name) => (int)GetFloat(name);

    /// <summary>
    /// Whole numbers beyond 16,777,216 may be rounded by the float: 16,777,217 reads back as
    /// 16,777,216.
    /// </summary>
    public void SetInt(string name, int value) => SetFloat(name, value);

    public Vector4 GetVector(string name) => _vectors.GetValueOrDefault(name);

    public void SetVector(string name, Vector4 value)
    {
        _vectors[name] = value;
        lookChanged = ChangeCounter.Next();
    }

    public Texture2D? GetTexture(string name) => _textures.GetValueOrDefault(name);

    public Texture2D? GetTexture(int nameID) => GetTexture(Shader.NameOfProperty(nameID));

    public void SetTexture(string name, Texture2D? value)
    {
        _textures[name] = value;
        lookChanged = ChangeCounter.Next();
    }

    public void SetTexture(int nameID, Texture2D? value) => SetTexture(Shader.NameOfProperty(nameID), value);

    public void EnableKeyword(string keyword) => _keywords.Add(keyword);

    public void DisableKeyword(string keyword) => _keywords.Remove(keyword);

    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);

    /// <summary>
    /// Replaces rather than merges: a property or keyword that the source lacks is gone afterwards.
    /// Textures are copied as references, so both materials draw with the same ones.
    /// </summary>
    public void CopyPropertiesFromMaterial(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Replace(_colors, source._colors);
        Replace(_floats, source._floats);
        Replace(_vectors, source._vectors);
        Replace(_textures, source._textures);
        _keywords.Clear();
        _keywords.UnionWith(source._keywords);
        // One stamp covers the whole copy, as Replace writes to the dictionaries without going
        // through the setters.
        lookChanged = ChangeCounter.Next();
    }

    /// <summary>The <see cref="ChangeCounter"/> number of the last change of a property.</summary>
    internal long lookChanged { get; private set; }

    /// <summary>What the material does to sprites, read again only after a property changed: every sprite drawn with it asks each frame.</summary>
    internal SpriteLook spriteLook
    {
        get
        {
            // The last read starts at -1 and lookChanged at 0, so the first call reads the look
            // even if nothing was stamped; after that, equal numbers mean the cached look is
            // current.
            if (_spriteLookRead < lookChanged)
            {
                _spriteLook = SpriteLook.Read(this);
                _spriteLookRead = lookChanged;
            }
            return _spriteLook;
        }
    }

    /// <summary>A copy made by Instantiate keeps its values apart from the original's.</summary>
    internal override Object CloneAsset() => new Material(this) { name = name + "(Clone)" };

    private static void Replace<T>(Dictionary<string, T> target, Dictionary<string, T> source)
    {
        target.Clear();
        foreach (var (k, v) in source) target[k] = v;
    }
}
