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
    // What the locked parts have to log; logged once the lock is left, as a log listener may use the settings.
    private static readonly List<(LogType Type, string Text)> s_reports = [];
    private static Dictionary<string, object>? s_values;
    private static string? s_folder;
    private static bool s_dirty;

    public static bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Locked(key, static key => Values().ContainsKey(key));
    }

    public static int GetInt(string key) => GetInt(key, 0);

    public static int GetInt(string key, int defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Locked(key, static key => Values().TryGetValue(key, out object? v) && v is int i ? i : (int?)null) ?? defaultValue;
    }

    public static float GetFloat(string key) => GetFloat(key, 0f);

    public static float GetFloat(string key, float defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        object? value = Locked(key, static key => Values().GetValueOrDefault(key));
        return value switch
        {
            float f => f,
            int i => i,
            _ => defaultValue,
        };
    }

    public static string GetString(string key) => GetString(key, "");

    public static string GetString(string key, string defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Locked(key, static key => Values().GetValueOrDefault(key)) as string ?? defaultValue;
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
        Locked(key, static key => s_dirty |= Values().Remove(key));
    }

    public static void DeleteAll() => Locked(0, static _ =>
    {
        Dictionary<string, object> values = Values();
        if (values.Count == 0) return false;
        values.Clear();
        return s_dirty = true;
    });

    /// <summary>
    /// Writes pending changes to disk. A failure is logged and the changes stay pending, so a later
    /// save tries again.
    /// </summary>
    public static void Save() => Locked(0, static _ => Flush());

    /// <summary>Saves what is pending and forgets the loaded values, so the next use reads the file again.</summary>
    internal static void Unload() => Locked(0, static _ =>
    {
        Flush();
        s_values = null;
        s_folder = null;
        return s_dirty = false;
    });

    private static void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Locked((key, value), static entry =>
        {
            Values()[entry.key] = entry.value;
            return s_dirty = true;
        });
    }

    /// <summary>Runs the body under the lock, then logs what it reported.</summary>
    private static TResult Locked<TState, TResult>(TState state, Func<TState, TResult> body)
    {
        TResult result;
        (LogType Type, string Text)[] reports;
        lock (s_lock)
        {
            result = body(state);
            reports = s_reports.Count == 0 ? [] : [.. s_reports];
            s_reports.Clear();
        }
        foreach ((LogType type, string text) in reports)
        {
            if (type == LogType.Warning) Debug.LogWarning(text);
            else Debug.LogError(text);
        }
        return result;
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

    /// <returns>whether nothing is left unsaved</returns>
    private static bool Flush()
    {
        if (!s_dirty || s_values is null || s_folder is null) return true;
        try
        {
            Write(s_folder, s_values);
            s_dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            s_reports.Add((LogType.Error, $"Stored settings could not be saved to {Path.Combine(s_folder, FileName)}: {e.Message}"));
        }
        return !s_dirty;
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
                if (value is null) s_reports.Add((LogType.Warning, $"Stored setting '{entry.Name}' in {path} has an unknown form; skipped."));
                else values[entry.Name] = value;
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            s_reports.Add((LogType.Error, $"Stored settings in {path} could not be read ({e.Message}); starting with none."));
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
