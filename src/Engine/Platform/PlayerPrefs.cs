using System.Globalization;
using System.Text.Json;

namespace Engine;

/// <summary>
/// Stored settings: typed integer, float and string values by key, kept in "prefs.json" under
/// <see cref="Application.persistentDataPath"/>. The file is read at first use and written on
/// <see cref="Save"/> and on quit, to a temporary file that is then renamed over it, so a failed write
/// never leaves a half-written file. A key read as another type than it was stored gives the default,
/// except that an integer reads as a float.
/// </summary>
public static class PlayerPrefs
{
    private const string FileName = "prefs.json";
    private const string IntTag = "int";
    private const string FloatTag = "float";
    private const string StringTag = "string";

    private static readonly Lock s_lock = new();
    private static Dictionary<string, object>? s_values;
    private static string? s_folder;
    private static bool s_dirty;

    public static bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (s_lock) return Values().ContainsKey(key);
    }

    public static int GetInt(string key) => GetInt(key, 0);

    public static int GetInt(string key, int defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (s_lock) return Values().TryGetValue(key, out object? v) && v is int i ? i : defaultValue;
    }

    public static float GetFloat(string key) => GetFloat(key, 0f);

    public static float GetFloat(string key, float defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (s_lock)
        {
            if (!Values().TryGetValue(key, out object? v)) return defaultValue;
            return v switch
            {
                float f => f,
                int i => i,
                _ => defaultValue,
            };
        }
    }

    public static string GetString(string key) => GetString(key, "");

    public static string GetString(string key, string defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (s_lock) return Values().TryGetValue(key, out object? v) && v is string s ? s : defaultValue;
    }

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, value);
    }

    public static void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (s_lock)
        {
            if (Values().Remove(key)) s_dirty = true;
        }
    }

    public static void DeleteAll()
    {
        lock (s_lock)
        {
            Dictionary<string, object> values = Values();
            if (values.Count == 0) return;
            values.Clear();
            s_dirty = true;
        }
    }

    /// <summary>
    /// Writes pending changes to disk. A failure is logged and the changes stay pending, so a later
    /// save tries again.
    /// </summary>
    public static void Save()
    {
        lock (s_lock) Flush();
    }

    /// <summary>Saves what is pending and forgets the loaded values, so the next use reads the file again.</summary>
    internal static void Unload()
    {
        lock (s_lock)
        {
            Flush();
            s_values = null;
            s_folder = null;
            s_dirty = false;
        }
    }

    private static void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (s_lock)
        {
            Values()[key] = value;
            s_dirty = true;
        }
    }

    // The values of the current persistent folder; when the folder has been moved since they were
    // read, the old ones are saved where they came from and the new folder's file is read.
    private static Dictionary<string, object> Values()
    {
        string folder = Application.persistentDataPath;
        if (s_values is not null && s_folder == folder) return s_values;
        Flush();
        s_values = Load(folder);
        s_folder = folder;
        s_dirty = false;
        return s_values;
    }

    private static void Flush()
    {
        if (!s_dirty || s_values is null || s_folder is null) return;
        try
        {
            Write(s_folder, s_values);
            s_dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Stored settings could not be saved to {Path.Combine(s_folder, FileName)}: {e.Message}");
        }
    }

    private static Dictionary<string, object> Load(string folder)
    {
        string path = Path.Combine(folder, FileName);
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        if (!File.Exists(path)) return values;
        try
        {
            using JsonDocument document = JsonDocument.Parse(File.ReadAllBytes(path));
            foreach (JsonProperty entry in document.RootElement.EnumerateObject())
            {
                object? value = ReadEntry(entry.Value);
                if (value is null) Debug.LogWarning($"Stored setting '{entry.Name}' in {path} has an unknown form; skipped.");
                else values[entry.Name] = value;
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Debug.LogError($"Stored settings in {path} could not be read ({e.Message}); starting with none.");
            values.Clear();
        }
        return values;
    }

    // An entry is an object with one member named after its type: {"int": 3}, {"float": 0.5}, {"string": "a"}.
    // Floats that JSON cannot hold as numbers (NaN, infinities) are written as text.
    private static object? ReadEntry(JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object) return null;
        if (entry.TryGetProperty(IntTag, out JsonElement i) && i.ValueKind == JsonValueKind.Number && i.TryGetInt32(out int iv))
            return iv;
        if (entry.TryGetProperty(FloatTag, out JsonElement f))
        {
            if (f.ValueKind == JsonValueKind.Number && f.TryGetSingle(out float fv)) return fv;
            if (f.ValueKind == JsonValueKind.String &&
                float.TryParse(f.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out fv))
                return fv;
            return null;
        }
        if (entry.TryGetProperty(StringTag, out JsonElement s) && s.ValueKind == JsonValueKind.String)
            return s.GetString();
        return null;
    }

    private static void Write(string folder, Dictionary<string, object> values)
    {
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, FileName);
        string temporary = path + ".tmp";
        try
        {
            WriteJson(temporary, values);
            File.Move(temporary, path, true);
        }
        catch
        {
            if (File.Exists(temporary)) File.Delete(temporary); // a failed save leaves no partial file behind
            throw;
        }
    }

    private static void WriteJson(string temporary, Dictionary<string, object> values)
    {
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach ((string key, object value) in values)
            {
                writer.WriteStartObject(key);
                switch (value)
                {
                    case int iv:
                        writer.WriteNumber(IntTag, iv);
                        break;
                    case float fv when float.IsFinite(fv):
                        writer.WriteNumber(FloatTag, fv);
                        break;
                    case float fv:
                        writer.WriteString(FloatTag, fv.ToString(CultureInfo.InvariantCulture));
                        break;
                    default:
                        writer.WriteString(StringTag, (string)value);
                        break;
                }
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
            writer.Flush();
            stream.Flush(true);
        }
    }
}
