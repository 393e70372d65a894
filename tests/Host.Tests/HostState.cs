using AppFramework;
using Engine;

namespace Host.Tests;

/// <summary>
/// Gives a test temporary data folders and afterwards a fresh host world (its configuration and
/// start-up flags included), with the platform, folders and network put back as they were.
/// </summary>
public sealed class HostState : IDisposable
{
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
        HostWorld.Reset();
        Application.platform = _platform;
        Application.internetReachability = _reachability;
        Application.dataPath = _dataPath;
        Application.persistentDataPath = _persistentDataPath;
        _temp.Dispose();
    }
}
