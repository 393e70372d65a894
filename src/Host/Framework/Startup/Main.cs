using System.Collections;
using System.Text.Json;
using AppFramework;
using BrevintaNS;
using Engine;

/// <summary>
/// The first scene's unpacking component. When the package's version differs from the one last
/// unpacked on the device it copies every packaged file into the data folder (unscrambling on the
/// way when the package is scrambled) behind a splash picture and a progress bar, then stores the
/// version; on every start it installs the name maps and hands over to <see cref="GameBegin"/>.
/// An interrupted unpacking resumes from the list of files still pending.
/// </summary>
/// <remarks>
/// Everything runs in routines of this component on the main thread. The packaged content folder
/// is read through the file system, or on Android, where it lies inside the installed package,
/// through one web request per file. Packaged data that breaks its format stops the start-up with
/// one error, logged and shown in <see cref="unzip_text"/>; the hand-over is then never reached.
/// </remarks>
public class Main : MonoBehaviour
{
    public const string PendingListName = "needunzipfile.txt";
    public const string FileListName = "files.txt";
    public const string FileListArchive = "files.txt.zip.bytes";

    /// <summary>The name-map entry whose stored name is "True" when the packaged files are scrambled.</summary>
    public const string UseXorKey = "usexor";
    public const string VersionKey = "main_version";
    public const string VersionIsNewKey = "main_version_is_new";
    public const string DefaultSplash = "unzip_bg.jpg";
    public const int ReadSlots = 50;

    /// <summary>Requests of the configuration text on Android before the start-up gives up.</summary>
    public const int ConfigCopyAttempts = 3;

    private static readonly WaitForEndOfFrame s_endOfFrame = new();

    /// <summary>Only the first component of the process fills the configuration and waits a frame.</summary>
    public static bool game_is_first = true;

    /// <summary>Files are stored under their stored names and the name maps are built; the configuration text may clear it.</summary>
    public static bool OriginUnzip = true;

    /// <summary>The working name map of the unpacking, relative path → stored name.</summary>
    public static Dictionary<string, string>? path2md5_Map;

    public Image? loadingbar_di;
    public Image? loadingbar_image;
    public Text? unzip_text;
    public Image? unzip_bg;
    public Image? logo;
    public bool check_unzip = true;
    public GameBegin? gb;

    private string nameMapFile = "";
    private Dictionary<string, string> pendingFiles = new(StringComparer.Ordinal);
    private bool pendingDirty;
    private bool useXor;
    private int freeReadSlots = ReadSlots;
    private int mainVersion;
    private int copiesRunning;
    private int failedCopies;

    /// <summary>The name-map file: the MD5 of the scramble key, then ".bytes".</summary>
    public static string NameMapFileName => Util.md5(AppConst.PbxorKey) + ".bytes";

    /// <summary>Set once the start-up has stopped on an error; the text says why.</summary>
    public string? FailureMessage { get; private set; }

    protected override void Awake()
    {
        nameMapFile = NameMapFileName;
        if (!game_is_first) return;
        gb!.setAppConfig();
        BrevintaClientCallBack.getBrevintaClientCallBack();
        // The bridge object's first use makes the receiver of the SDK's callbacks, before any script runs.
        BrevintaSDK.getInstance();
    }

    protected override void Start() => StartCoroutine(Guarded(Init()));

    protected override void OnDestroy()
    {
        StopAllCoroutines();
        SavePendingList();
    }

    // ---- the start routine -------------------------------------------------------------------

    private IEnumerator Init()
    {
        bool lastGameIsFirst = game_is_first;
        if (lastGameIsFirst)
        {
            game_is_first = false;
            yield return s_endOfFrame;
        }
        if (check_unzip)
        {
            string resPath = Util.AppContentPath();
            var config = new PackagedRead();
            IEnumerator read = ReadConfigurationText(lastGameIsFirst, resPath, config);
            while (read.MoveNext()) yield return read.Current;
            string splash = ReadConfiguration(config.Source, config.Bytes!);
            int stored = PlayerPrefs.HasKey(VersionKey) ? PlayerPrefs.GetInt(VersionKey) : -1;
            if (stored != mainVersion && !AppConst.DebugMode)
            {
                IEnumerator show = ShowSplash(lastGameIsFirst, resPath + splash);
                while (show.MoveNext()) yield return show.Current;
                SetActive(loadingbar_di, true);
                SetActive(loadingbar_image, true);
                SetActive(unzip_text, true);
                if (!HasPendingListOf(mainVersion))
                {
                    DeleteFolder(Util.DataPath);
                    DeleteFolder(Util.TempPath);
                }
                IEnumerator copyConfig = CopyConfigText();
                while (copyConfig.MoveNext()) yield return copyConfig.Current;
                IEnumerator unpack = UnpackFiles();
                while (unpack.MoveNext()) yield return unpack.Current;
                if (failedCopies == 0)
                {
                    PlayerPrefs.SetInt(VersionKey, mainVersion);
                    PlayerPrefs.SetInt(VersionIsNewKey, 1);
                    PlayerPrefs.Save();
                }
                else
                {
                    Debug.LogError($"The unpacking is incomplete: {failedCopies} files could not be copied; the next start retries them.");
                }
            }
        }
        if (!AppConst.DebugMode) BuildNameMaps();
        HandOver();
    }

    /// <summary>
    /// The configuration text: on Android the packaged one by request on the process's first start
    /// or while no copy exists, else the copy in the configuration folder; elsewhere the packaged file.
    /// </summary>
    private static IEnumerator ReadConfigurationText(bool lastGameIsFirst, string resPath, PackagedRead config)
    {
        string copy = Util.ConfigPath + AppConst.ConfName;
        if (OnAndroid && (lastGameIsFirst || !File.Exists(copy)))
        {
            IEnumerator request = Request(resPath + AppConst.ConfName, config);
            while (request.MoveNext()) yield return request.Current;
            yield return null;
        }
        else
        {
            config.Source = OnAndroid ? copy : resPath + AppConst.ConfName;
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
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty(VersionKey, out JsonElement version) || version.ValueKind != JsonValueKind.Number)
            {
                throw new PackageFormatException(file, $"\"{VersionKey}\" is missing or not a number");
            }
            mainVersion = (int)Math.Clamp(Math.Truncate(version.GetDouble()), int.MinValue, int.MaxValue);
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
            throw new PackageFormatException(file, e.Message, e);
        }
        return splash;
    }

    private IEnumerator ShowSplash(bool lastGameIsFirst, string file)
    {
        if (lastGameIsFirst) SetActive(unzip_bg, true);
        using WebRequest request = WebRequestTexture.GetTexture(OnAndroid ? file : "file://" + file);
        yield return request.SendWebRequest();
        if (request.error is null && DownloadHandlerTexture.GetContent(request) is { } texture && unzip_bg.Exists())
            unzip_bg!.sprite = Sprite.Create(texture, new Rect(0, 0, texture.width, texture.height), Vector2.zero);
        SetActive(logo, false);
    }

    /// <summary>Copies the configuration text into the configuration folder; on Android a failed request is tried again a few times.</summary>
    private static IEnumerator CopyConfigText()
    {
        string config = Util.ConfigPath;
        Directory.CreateDirectory(config);
        string savefile = FolderPath.Join(config, AppConst.ConfName.Trim());
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(savefile))!);
        string source = (Util.AppContentPath() + AppConst.ConfName).Trim();
        if (!OnAndroid)
        {
            SafeFileWriter.WriteAllBytes(savefile, File.ReadAllBytes(source));
            yield break;
        }
        for (int attempt = 1; ; attempt++)
        {
            var read = new PackagedRead();
            IEnumerator request = Request(source, read);
            while (request.MoveNext()) yield return request.Current;
            if (read.Bytes is not null)
            {
                SafeFileWriter.WriteAllBytes(savefile, read.Bytes);
                yield return s_endOfFrame;
                yield break;
            }
            if (attempt == ConfigCopyAttempts)
                throw new PackageFormatException(source, $"the configuration text could not be copied after {attempt} attempts: {read.Error}");
        }
    }

    // ---- unpacking ---------------------------------------------------------------------------

    private IEnumerator UnpackFiles()
    {
        if (AppConst.DebugMode) yield break;
        string dataPath = Util.DataPath;
        string resPath = Util.AppContentPath();
        Directory.CreateDirectory(dataPath);

        var packagedMap = new PackagedRead();
        IEnumerator readMap = ReadPackaged(resPath + nameMapFile, packagedMap);
        while (readMap.MoveNext()) yield return readMap.Current;
        if (packagedMap.Bytes is not null)
        {
            SafeFileWriter.WriteAllBytes(dataPath + nameMapFile, packagedMap.Bytes);
            path2md5_Map = new Dictionary<string, string>(StringComparer.Ordinal);
        }
        if (path2md5_Map is not null)
        {
            path2md5_Map = PackageLists.ReadNameMap(dataPath + nameMapFile);
            useXor = path2md5_Map[UseXorKey] == "True";
        }

        string needunzipfile = dataPath + PendingListName;
        string fileszipname2 = FileListArchive;
        if (path2md5_Map is not null)
        {
            fileszipname2 = path2md5_Map.TryGetValue(FileListArchive, out string? mapped)
                ? mapped
                : throw new PackageFormatException(dataPath + nameMapFile, $"the name map has no entry for \"{FileListArchive}\"");
        }
        string outfiletxt = dataPath + FileListName;
        if (!File.Exists(outfiletxt))
        {
            var archive = new PackagedRead();
            IEnumerator readArchive = ReadPackaged(resPath + fileszipname2, archive);
            while (readArchive.MoveNext()) yield return readArchive.Current;
            if (OnAndroid) yield return null;
            ExtractFileList(archive, fileszipname2, dataPath + FileListArchive, outfiletxt);
        }

        if (!File.Exists(needunzipfile))
        {
            var (all, _) = PackageLists.ReadFileList(outfiletxt, path2md5_Map);
            PackageLists.WritePendingList(needunzipfile, mainVersion, all);
        }
        Debug.Log("使用解压文件方式,等待解压文件!");

        pendingFiles = PackageLists.ReadFileList(needunzipfile, path2md5_Map).Entries;
        int needUnzipCount = pendingFiles.Count;
        pendingDirty = false;
        if (needUnzipCount == 0) yield break;

        pendingDirty = true;
        foreach (string file in pendingFiles.Keys.ToList()) StartCoroutine(CopyPackagedFile(file));
        while (true)
        {
            int left = pendingFiles.Count;
            Debug.Log("剩余" + left + "个文件需要解压");
            if (loadingbar_image.Exists()) loadingbar_image!.fillAmount = 1f - (float)left / needUnzipCount;
            if (copiesRunning == 0) break;
            yield return s_endOfFrame;
        }
        SavePendingList();
    }

    /// <summary>Unscrambles the packaged file list (else the resource folder's copy) into the data folder and decompresses it.</summary>
    private void ExtractFileList(PackagedRead archive, string key, string outfilezip, string outfiletxt)
    {
        string packaged = archive.Source;
        byte[] bytes = archive.Bytes
            ?? Resources.Load<TextAsset>("files.txt.zip")?.bytes
            ?? throw new PackageFormatException(packaged, "the file list archive is missing from the packaged content and resource folders");
        SafeFileWriter.WriteAllBytes(outfilezip, useXor ? Util.xor(bytes, key) : bytes);
        try
        {
            Util.DecompressFileLZMA(outfilezip, outfiletxt);
        }
        catch (InvalidDataException e)
        {
            throw new PackageFormatException(packaged, e.Message, e);
        }
    }

    private IEnumerator CopyPackagedFile(string file)
    {
        copiesRunning++;
        var map = path2md5_Map;
        string file2 = map is not null ? map[file] : file;
        string localfile = FolderPath.Join(Util.AppContentPath(), file2.Trim());
        string stored = OriginUnzip && map is not null ? map[file] : file;
        string savefile = FolderPath.Join(Util.DataPath, stored.Trim());
        while (freeReadSlots < 1) yield return s_endOfFrame;

        freeReadSlots--;
        var read = new PackagedRead();
        if (OnAndroid)
        {
            IEnumerator request = Request(localfile, read);
            while (request.MoveNext()) yield return request.Current;
        }
        bool copied = TryCopy(file, file2, localfile, savefile, read);
        if (OnAndroid) freeReadSlots++;
        yield return s_endOfFrame;
        if (!OnAndroid) freeReadSlots++;
        if (copied) pendingFiles.Remove(file);
        else failedCopies++;
        copiesRunning--;
    }

    /// <summary>Copies one packaged file; a failure is logged and leaves the file pending.</summary>
    private bool TryCopy(string file, string key, string localfile, string savefile, PackagedRead read)
    {
        try
        {
            byte[]? bytes = OnAndroid ? read.Bytes : File.Exists(localfile) ? File.ReadAllBytes(localfile) : null;
            if (bytes is null)
            {
                Debug.LogError($"The packaged file '{file}' cannot be read at '{localfile}'{(read.Error is null ? "" : ": " + read.Error)}; it stays pending.");
                return false;
            }
            if (useXor && !file.StartsWith(AppConst.LuaPath + "/", StringComparison.Ordinal)) bytes = Util.xor(bytes, key);
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(savefile))!);
            // Not flushed one by one: a lost copy is made again from the package, as cp would need.
            SafeFileWriter.WriteAllBytes(savefile, bytes, flushToDisk: false);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"The packaged file '{file}' could not be copied; it stays pending: {e.Message}");
            return false;
        }
    }

    private void SavePendingList()
    {
        if (!pendingDirty) return;
        pendingDirty = false;
        string file = Util.DataPath + PendingListName;
        if (pendingFiles.Count == 0)
        {
            File.Delete(file);
            return;
        }
        PackageLists.WritePendingList(file, mainVersion, pendingFiles);
    }

    private static bool HasPendingListOf(int version)
    {
        string file = Util.DataPath + PendingListName;
        if (!File.Exists(file)) return false;
        if (PackageLists.ReadVersion(file) == version) return true;
        Debug.Log($"The pending list belongs to another version; the unpacking starts over.");
        return false;
    }

    // ---- finish ------------------------------------------------------------------------------

    private void BuildNameMaps()
    {
        if (!OriginUnzip) return;
        if (path2md5_Map is not null)
        {
            AppConst.path2md5_Map = path2md5_Map;
        }
        else if (File.Exists(Util.DataPath + nameMapFile))
        {
            AppConst.path2md5_Map = PackageLists.ReadNameMap(Util.DataPath + nameMapFile);
        }
        if (AppConst.path2md5_Map is { } forward)
        {
            var inverse = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var (relative, stored) in forward) inverse[stored] = relative;
            AppConst.md52path_Map = inverse;
        }
    }

    private void HandOver()
    {
        if (unzip_bg.Exists()) Destroy(unzip_bg!);
        SetActive(loadingbar_di, true);
        SetActive(loadingbar_image, true);
        SetActive(unzip_text, true);
        if (loadingbar_di.Exists()) loadingbar_di!.gameObject.SetActive(false);
        if (loadingbar_image.Exists()) loadingbar_image!.gameObject.SetActive(false);
        if (unzip_text.Exists()) unzip_text!.text = "";
        Destroy(gameObject);
        GameBegin.Init();
        GameManager.Instanse!.OnResourceInited();
    }

    // ---- helpers -----------------------------------------------------------------------------

    private static bool OnAndroid => Application.platform == RuntimePlatform.Android;

    /// <summary>A packaged file by request on Android, else from the file system; no bytes when it cannot be read.</summary>
    private static IEnumerator ReadPackaged(string path, PackagedRead result)
    {
        if (OnAndroid)
        {
            IEnumerator request = Request(path, result);
            while (request.MoveNext()) yield return request.Current;
            yield break;
        }
        result.Source = path;
        if (File.Exists(path)) result.Bytes = File.ReadAllBytes(path);
        else result.Error = "no such file";
    }

    private static IEnumerator Request(string url, PackagedRead result)
    {
        result.Source = url;
        using WebRequest request = WebRequest.Get(url);
        yield return request.SendWebRequest();
        if (request.error is null) result.Bytes = request.downloadHandler?.data ?? [];
        else result.Error = request.error;
    }

    /// <summary>What one read of a packaged file gave.</summary>
    private sealed class PackagedRead
    {
        public string Source = "";
        public byte[]? Bytes;
        public string? Error;
    }

    /// <summary>
    /// Runs the start routine, turning any failure into one logged error shown on the progress screen.
    /// The start routine steps through its parts itself (never yielding them as nested routines), so
    /// a failure in any of them comes out of its MoveNext here.
    /// </summary>
    private IEnumerator Guarded(IEnumerator routine)
    {
        while (true)
        {
            object? current;
            try
            {
                if (!routine.MoveNext()) yield break;
                current = routine.Current;
            }
            catch (Exception e)
            {
                Fail(e);
                yield break;
            }
            yield return current;
        }
    }

    private void Fail(Exception e)
    {
        FailureMessage = e is PackageFormatException ? "Broken package: " + e.Message : "Start-up failed: " + e.Message;
        Debug.LogError(e is PackageFormatException ? FailureMessage : FailureMessage + "\n" + e);
        SetActive(unzip_text, true);
        if (unzip_text.Exists())
        {
            unzip_text!.gameObject.SetActive(true);
            unzip_text.text = FailureMessage;
        }
    }

    /// <summary>Switches a scene-set element on or off; the element may be absent from the scene.</summary>
    private static void SetActive(Behaviour? element, bool on)
    {
        if (element.Exists()) element!.enabled = on;
    }

    private static void DeleteFolder(string folder)
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}
