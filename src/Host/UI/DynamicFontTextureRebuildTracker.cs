using System.Globalization;
using System.Reflection;
using Engine;

/// <summary>
/// Notes each font whose glyph texture was rebuilt and, after the updates of every frame, has
/// the toolkit lay out again every text of such a font once, logging the texture's new size.
/// One tracker per process: a later one logs an error and removes its object.
/// </summary>
public sealed class DynamicFontTextureRebuildTracker : MonoBehaviour
{
    private static DynamicFontTextureRebuildTracker? s_instance;

    private MethodInfo? _rebuildForFontMethod;

    private readonly List<FontRecord> _fontRecords = [];

    /// <summary>Lets go of the tracker of the world being reset, so the next world may have its own.</summary>
    internal static void Forget() => s_instance = null;

    protected override void Awake()
    {
        if (s_instance.Exists())
        {
            Debug.LogError("There is only one DynamicFontTextureRebuildTracker instance allowed!");
            Destroy(gameObject);
            return;
        }
        s_instance = this;
    }

    protected override void Start()
    {
        Font.textureRebuilt += onFontTextureRebuilt;
        _rebuildForFontMethod = typeof(FontUpdateTracker).GetMethod("RebuildForFont", BindingFlags.NonPublic | BindingFlags.Static);
        Debug.Log("Get RebuildForFont method is: " + _rebuildForFontMethod);
    }

    protected override void OnDestroy() => Font.textureRebuilt -= onFontTextureRebuilt;

    public void onFontTextureRebuilt(Font font)
    {
        foreach (FontRecord record in _fontRecords)
        {
            if (record.font == font)
            {
                record.markDirty();
                return;
            }
        }
        _fontRecords.Add(new FontRecord(font));
    }

    protected override void LateUpdate()
    {
        if (_rebuildForFontMethod is null) return;
        // by index: a rebuild can grow a texture again, and the notice appends a record
        for (int i = 0; i < _fontRecords.Count; i++)
        {
            FontRecord record = _fontRecords[i];
            if (!record.needsRebuild()) continue;
            Font font = record.font!;
            _rebuildForFontMethod.Invoke(null, [font]);
            Texture2D texture = font.material.mainTexture!;
            Debug.Log(string.Format(CultureInfo.InvariantCulture, "Texture of dynamic font \"{0}\" is enlarged to {1}x{2}.", font.name, texture.width, texture.height));
            record.dirty = false;
        }
    }
}
