namespace Engine.Tests.Networking;

/// <summary>A fresh folder under the system's temporary folder, removed with its content at the end.</summary>
internal sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("engine-tests-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
