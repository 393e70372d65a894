using System.Reflection;
using AppFramework;
using Engine;

namespace Host.Tests;

/// <summary>
/// Gives a test temporary data folders and puts back afterwards every static the host and
/// engine settings tests change (all <see cref="AppConst"/> fields, the start-up's once-per-process
/// flags, platform, folders, network).
/// </summary>
public sealed class HostState : IDisposable
{
    private static readonly FieldInfo[] s_appConstFields = typeof(AppConst).GetFields(BindingFlags.Public | BindingFlags.Static);

    private readonly object?[] _appConst = s_appConstFields.Select(f => f.GetValue(null)).ToArray();
    private readonly (bool First, bool Unzip, Dictionary<string, string>? Digests) _startup = (Main.game_is_first, Main.OriginUnzip, Main.path2md5_Map);
    private readonly RuntimePlatform _platform = Application.platform;
    private readonly NetworkReachability _reachability = Application.internetReachability;
    private readonly string _dataPath = Application.dataPath;
    private readonly string _persistentDataPath = Application.persistentDataPath;
    private readonly TempFolder _temp = new();

    public HostState()
    {
        DataFolder = Directory.CreateDirectory(_temp.File("data")).FullName;
        PersistentFolder = Directory.CreateDirectory(_temp.File("persistent")).FullName;
        Application.dataPath = DataFolder;
        Application.persistentDataPath = PersistentFolder;
        Application.platform = RuntimePlatform.LinuxPlayer;
    }

    public string DataFolder { get; }

    public string PersistentFolder { get; }

    public void Dispose()
    {
        for (int i = 0; i < s_appConstFields.Length; i++) s_appConstFields[i].SetValue(null, _appConst[i]);
        (Main.game_is_first, Main.OriginUnzip, Main.path2md5_Map) = _startup;
        Application.platform = _platform;
        Application.internetReachability = _reachability;
        Application.dataPath = _dataPath;
        Application.persistentDataPath = _persistentDataPath;
        _temp.Dispose();
    }
}
