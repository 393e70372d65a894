using System.Collections;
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
/// Everything runs in routines of this component on the main thread, all under one guard. The
/// packaged content folder is read through the file system, or on Android, where it lies inside
/// the installed package, through one web request per file. Whatever stops the start-up (packaged
/// data that breaks its format, a file that cannot be written, the lock, a failing "Main") gives
/// one error, logged, shown whole in <see cref="unzip_text"/> and passed to <see cref="Failed"/>;
/// the game then does not run. docs/startup.md follows the start step by step.
/// </remarks>
public partial class Main : MonoBehaviour
{
    public const string PendingListName = "needunzipfile.txt";
    public const string FileListName = PackageFormat.FileListName;
    public const string FileListArchive = PackageFormat.FileListArchive;
    public const string UseXorKey = PackageFormat.UseXorKey;
    public const string VersionKey = "main_version";
    public const string VersionIsNewKey = "main_version_is_new";
    public const string DefaultSplash = "unzip_bg.jpg";
    public const int ReadSlots = 50;

    /// <summary>Requests of the configuration text on Android before the start-up gives up.</summary>
    public const int ConfigCopyAttempts = 3;

    /// <summary>The file in the persistent data folder that a start holds locked while it clears and fills the folders.</summary>
    public const string PreparingLockName = ".preparing.lock";

    // The errno of a lock that would block, on Linux and on macOS, and the Windows sharing and lock violations.
    private const int LockedOnLinux = 11, LockedOnMac = 35;
    private const int SharingViolation = unchecked((int)0x80070020), LockViolation = unchecked((int)0x80070021);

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

    private string _nameMapFile = "";
    private Dictionary<string, string> _pendingFiles = new(StringComparer.Ordinal);
    private bool _pendingDirty;
    private bool _useXor;
    private int _freeReadSlots = ReadSlots;
    private int _mainVersion;
    private int _copiesRunning;
    private int _failedCopies;
    private FileStream? _preparingLock;

    public static string NameMapFileName => PackageFormat.NameMapFileName(AppConst.PbxorKey);

    /// <summary>Set once the start-up has stopped on an error; the text says why.</summary>
    public string? FailureMessage { get; private set; }

    protected override void Awake()
    {
        _nameMapFile = NameMapFileName;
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
        ReleaseFolders();
    }

    // ---- the start routine -------------------------------------------------------------------

    /// <summary>The folders the host writes files into: the writable folders and, for captures and other files scripts name, the persistent data folder.</summary>
    private static string[] WrittenFolders =>
        [Application.persistentDataPath, Util.DataPath, Util.ConfigPath, Util.TempPath, Util.DownLoadPath];

    private IEnumerator Init()
    {
        bool lastGameIsFirst = game_is_first;
        // Debug mode unpacks nothing and reads the development folders: the per-user folders stay exactly as they are.
        bool preparesFolders = !AppConst.DebugMode;
        if (preparesFolders) ClaimFolders();
        if (lastGameIsFirst)
        {
            game_is_first = false;
            // A process killed in the middle of a write left its temporary file in whichever folder it wrote to.
            if (preparesFolders) SafeFileWriter.RemoveStaleTemporaries(WrittenFolders);
            yield return s_endOfFrame;
        }
        if (check_unzip) yield return UnpackWhenNew(lastGameIsFirst);
        ReleaseFolders();
        if (!AppConst.DebugMode) BuildNameMaps();
        HandOver();
    }

    /// <summary>Reads the configuration text and, when its version is not the one unpacked last, unpacks the package behind the progress screen.</summary>
    private IEnumerator UnpackWhenNew(bool lastGameIsFirst)
    {
        string resPath = Util.AppContentPath();
        var config = new PackagedRead();
        yield return ReadConfigurationText(lastGameIsFirst, resPath, config);
        string splash = ReadConfiguration(config.Source, config.Bytes!);
        if (AppConst.DebugMode) yield break;
        int stored = PlayerPrefs.HasKey(VersionKey) ? PlayerPrefs.GetInt(VersionKey) : -1;
        if (stored == _mainVersion)
        {
            Debug.Log($"The packaged files carry \"{VersionKey}\" {_mainVersion}, the version unpacked already: the unpacked files in '{Util.DataPath}' are kept. Raise \"{VersionKey}\" in {AppConst.ConfName} to unpack a new build.");
            yield break;
        }
        yield return ShowSplash(lastGameIsFirst, resPath + splash);
        SetActive(loadingbar_di, true);
        SetActive(loadingbar_image, true);
        SetActive(unzip_text, true);
        if (!HasPendingListOf(_mainVersion))
        {
            DeleteFolder(Util.DataPath);
            DeleteFolder(Util.TempPath);
        }
        yield return CopyConfigText();
        yield return UnpackFiles();
        if (_failedCopies == 0)
        {
            PlayerPrefs.SetInt(VersionKey, _mainVersion);
            PlayerPrefs.SetInt(VersionIsNewKey, 1);
            PlayerPrefs.Save();
        }
        else
        {
            Debug.LogError($"The unpacking is incomplete: {_failedCopies} files could not be copied; the next start retries them.");
        }
    }

    /// <summary>
    /// Locks the persistent data folder's lock file while this start clears and fills the folders:
    /// a second process started meanwhile would otherwise delete the files and temporaries this one
    /// is writing, and this one would then store its version over an incomplete data folder. The lock
    /// goes with the process, so a killed start leaves none behind.
    /// </summary>
    private void ClaimFolders()
    {
        string folder = Application.persistentDataPath;
        Directory.CreateDirectory(folder);
        string file = Path.Combine(folder, PreparingLockName);
        try
        {
            _preparingLock = new FileStream(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            throw new StartupException($"Another start of the game is preparing its files in '{folder}'; start the game again once that one is running.", e);
        }
        catch (UnauthorizedAccessException e) when (Directory.Exists(file))
        {
            throw new StartupException($"A folder lies where the start keeps its lock file, '{file}'; remove that folder and start the game again.", e);
        }
    }

    // Only a lock held by another start is reported as one; any other failure to open the file is its own.
    private static bool IsHeldElsewhere(IOException e) =>
        e.GetType() == typeof(IOException) && e.HResult is LockedOnLinux or LockedOnMac or SharingViolation or LockViolation;

    private void ReleaseFolders()
    {
        _preparingLock?.Dispose();
        _preparingLock = null;
    }

    // ---- finish ------------------------------------------------------------------------------

    private void BuildNameMaps()
    {
        if (!OriginUnzip) return;
        if (path2md5_Map is not null)
        {
            AppConst.path2md5_Map = path2md5_Map;
        }
        else if (File.Exists(Util.DataPath + _nameMapFile))
        {
            AppConst.path2md5_Map = PackageLists.ReadNameMap(Util.DataPath + _nameMapFile);
        }
        if (AppConst.path2md5_Map is { } forward)
        {
            var inverse = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var (relative, stored) in forward) inverse[stored] = relative;
            AppConst.md52path_Map = inverse;
        }
    }

    /// <summary>
    /// Clears the progress screen, adds the managers and runs "Main". The screen's object goes last
    /// (at the end of the frame all the same), so that a "Main" that fails leaves it to show why.
    /// </summary>
    private void HandOver()
    {
        if (unzip_bg.Exists()) Destroy(unzip_bg!);
        SetActive(loadingbar_di, true);
        SetActive(loadingbar_image, true);
        SetActive(unzip_text, true);
        if (loadingbar_di.Exists()) loadingbar_di!.gameObject.SetActive(false);
        if (loadingbar_image.Exists()) loadingbar_image!.gameObject.SetActive(false);
        if (unzip_text.Exists()) unzip_text!.text = "";
        GameBegin.Init();
        RunMain();
        Destroy(gameObject);
    }

    // The script loader refuses a script the packaged files lack with a message that names it and
    // where it was looked for: for "Main" that is the whole reason the start stops.
    private static void RunMain()
    {
        try
        {
            GameManager.Instanse!.OnResourceInited();
        }
        catch (KeyNotFoundException e)
        {
            throw new StartupException(e.Message, e);
        }
    }

    // ---- helpers -----------------------------------------------------------------------------

    private static bool OnAndroid => Application.platform == RuntimePlatform.Android;

    /// <summary>A packaged file by request on Android, else from the file system; no bytes when it cannot be read.</summary>
    private static IEnumerator ReadPackaged(string path, PackagedRead result)
    {
        if (OnAndroid)
        {
            yield return Request(path, result);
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
