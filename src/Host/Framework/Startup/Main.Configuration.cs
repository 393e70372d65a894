/*
 * Gets the configuration text into memory, takes the start-up values out of it, shows a picture
 * and stores a copy of the text. The routines cannot return values, so a read leaves its bytes,
 * source and error in a PackagedRead, and ReadConfiguration needs those bytes and that source name
 * for its errors. On Android packaged files are reached by request, elsewhere by file path. A
 * missing or malformed configuration text ends in a PackageFormatException, while a picture that
 * fails to load is passed over.
 */
using System.Collections;
using System.Text.Json;
using AppFramework;
using Engine;

// Reading the configuration text and showing the splash picture.
public partial class Main
{
    /// <summary>
    /// The configuration text: on Android the packaged one by request on the process's first start
    /// or while no copy exists, else the copy in the configuration folder; elsewhere the packaged file.
    /// </summary>
    private static IEnumerator ReadConfigurationText(bool lastGameIsFirst, string resPath, PackagedRead config)
    {
        string copy = Util.ConfigPath + AppConst.ConfName;
        // On the first start the packaged text wins even when a copy exists.
        if (OnAndroid && (lastGameIsFirst || !File.Exists(copy)))
        {
            yield return Request(resPath + AppConst.ConfName, config);
            yield return null;
        }
        else
        {
            config.Source = OnAndroid ? copy : resPath + AppConst.ConfName;
            // A missing file becomes null bytes instead of an exception, so both branches meet in
            // the check below.
            config.Bytes = File.Exists(config.Source) ? File.ReadAllBytes(config.Source) : null;
            config.Error = config.Bytes is null ? "no such file" : null;
        }
        if (config.Bytes is null) throw new PackageFormatException(config.Source, $"the configuration text is missing ({config.Error})");
    }

    /// <summary>Reads the version and switches of the configuration text; gives the splash picture's name.</summary>
    private string ReadConfiguration(string file, byte[] text)
    {
        string splash = DefaultSplash;
        try
        {
            using var document = JsonDocument.Parse(text);
            JsonElement root = document.RootElement;
            // The kind test must come first: TryGetProperty throws on a root that is not an
            // object, such as an array.
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty(VersionKey, out JsonElement version) || version.ValueKind != JsonValueKind.Number)
            {
                throw new PackageFormatException(file, $"\"{VersionKey}\" is missing or not a number");
            }
            // Drops the fraction, then limits to the int range before the cast: 3.9 gives 3, 1e12
            // gives 2147483647.
            _mainVersion = (int)Math.Clamp(Math.Truncate(version.GetDouble()), int.MinValue, int.MaxValue);
            if (root.TryGetProperty("unzip_bg", out JsonElement bg))
                splash = bg.GetString() ?? throw new PackageFormatException(file, "\"unzip_bg\" is not a text");
            if (root.TryGetProperty("OriginUnzip", out JsonElement origin)) OriginUnzip = origin.GetBoolean();
        }
        catch (JsonException e)
        {
            throw new PackageFormatException(file, (int)(e.LineNumber ?? 0) + 1, e.Message, e);
        }
        catch (InvalidOperationException e)
        {
            // GetString and GetBoolean throw this for a value of another kind, such as
            // "OriginUnzip": 1.
            throw new PackageFormatException(file, e.Message, e);
        }
        return splash;
    }

    private IEnumerator ShowSplash(bool lastGameIsFirst, string file)
    {
        if (lastGameIsFirst) SetActive(unzip_bg, true);
        using WebRequest request = WebRequestTexture.GetTexture(OnAndroid ? file : "file://" + file);
        yield return request.SendWebRequest();
        // The screen may be gone when the request ends, hence the Exists test; on failure the old
        // sprite stays, and the logo is hidden either way.
        if (request.error is null && DownloadHandlerTexture.GetContent(request) is { } texture && unzip_bg.Exists())
            unzip_bg!.sprite = Sprite.Create(texture, new Rect(0, 0, texture.width, texture.height), Vector2.zero);
        SetActive(logo, false);
    }

    /// <summary>Copies the configuration text into the configuration folder; on Android a failed request is tried again a few times.</summary>
    private static IEnumerator CopyConfigText()
    {
        string config = Util.ConfigPath;
        string savefile = FolderPath.Join(config, AppConst.ConfName.Trim());
        void Save(byte[] bytes) => WriteUnpacked(config, AppConst.ConfName, () =>
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(savefile))!);
            SafeFileWriter.WriteAllBytes(savefile, bytes);
        });
        string source = (Util.AppContentPath() + AppConst.ConfName).Trim();
        if (!OnAndroid)
        {
            Save(File.ReadAllBytes(source));
            yield break;
        }
        // Ends only by the yield break after a save or by the throw: with a limit of 3, the third
        // failed read throws.
        for (int attempt = 1; ; attempt++)
        {
            // A fresh result for each attempt keeps an earlier error out of the next one.
            var read = new PackagedRead();
            yield return Request(source, read);
            if (read.Bytes is not null)
            {
                Save(read.Bytes);
                yield return s_endOfFrame;
                yield break;
            }
            if (attempt == ConfigCopyAttempts)
                throw new PackageFormatException(source, $"the configuration text could not be copied after {attempt} attempts: {read.Error}");
        }
    }
}
