/*
 * Reads the few configuration values that packing depends on and rejects a wrong type at once,
 * naming the file and the key. The version is required, while the splash name and the unzip flag
 * fall back to defaults when absent. Malformed JSON and wrong values both end as
 * InvalidDataException; a missing file has its own exception.
 */
using System.Text.Json;
using AppFramework;

namespace Pack;

/// <summary>The facts the packer needs from the game's configuration text, checked the way the unpacking reads them.</summary>
public sealed record GameConfig(int MainVersion, string SplashName, bool OriginUnzip)
{
    public const string DefaultSplashName = "unzip_bg.jpg";

    public static GameConfig Read(string path)
    {
        if (!File.Exists(path)) throw new FileNotFoundException($"The game has no configuration text '{path}'.", path);
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            JsonElement root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"{path}: the configuration is not a JSON object.");
            if (!root.TryGetProperty("main_version", out JsonElement version) || version.ValueKind != JsonValueKind.Number)
                throw new InvalidDataException($"{path}: \"main_version\" must be a number.");
            string splash = DefaultSplashName;
            // Only an absent key takes the default; an explicit null is not a string and is
            // refused.
            if (root.TryGetProperty("unzip_bg", out JsonElement bg))
                splash = bg.ValueKind == JsonValueKind.String ? bg.GetString()! : throw new InvalidDataException($"{path}: \"unzip_bg\" must be a text.");
            CheckInsideThePackage(path, splash);
            bool originUnzip = true;
            // When the key is absent the flag stays true, and GamePacker then scrambles the
            // scripts.
            if (root.TryGetProperty("OriginUnzip", out JsonElement origin))
                originUnzip = origin.ValueKind is JsonValueKind.True or JsonValueKind.False
                    ? origin.GetBoolean()
                    : throw new InvalidDataException($"{path}: \"OriginUnzip\" must be true or false.");
            // The fraction is cut towards zero and the result held within int: 3.9 gives 3, -2.7
            // gives -2, and 5000000000 gives 2147483647.
            return new GameConfig((int)Math.Clamp(Math.Truncate(version.GetDouble()), int.MinValue, int.MaxValue), splash, originUnzip);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{path}: {e.Message}", e);
        }
    }

    // The splash picture is copied from the game folder into the package under this name.
    private static void CheckInsideThePackage(string path, string splash)
    {
        try
        {
            // The joined path is discarded; only whether the join throws for this name matters.
            FolderPath.Join("/package/", splash);
        }
        catch (ArgumentException e)
        {
            throw new InvalidDataException($"{path}: \"unzip_bg\" must name a file inside the game folder, not '{splash}'.", e);
        }
    }
}
