namespace Engine.Tests.Platform;

/// <summary>A fresh folder used as the persistent data folder for one test, removed afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = Directory.CreateTempSubdirectory("engine-tests-").FullName;
        PlayerPrefs.Unload();
        Application.persistentDataPath = Path;
    }

    public string Path { get; }

    public void Dispose()
    {
        PlayerPrefs.Unload();
        Application.persistentDataPath = null;
        Directory.Delete(Path, true);
    }
}
