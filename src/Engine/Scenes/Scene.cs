namespace Engine;

/// <summary>A loaded (or once loaded) scene, identified by its handle.</summary>
public readonly struct Scene : IEquatable<Scene>
{
    internal Scene(int handle) => Handle = handle;

    internal int Handle { get; }

    public string name => SceneManager.Describe(Handle)?.Name ?? "";

    public bool isLoaded => SceneManager.Describe(Handle)?.IsLoaded ?? false;

    /// <summary>Position in the order scenes were added; -1 for scenes that were never added.</summary>
    public int buildIndex => SceneManager.Describe(Handle)?.BuildIndex ?? -1;

    public bool IsValid() => SceneManager.Describe(Handle) is not null;

    public GameObject[] GetRootGameObjects()
    {
        int handle = Handle;
        return [.. World.Roots(go => go.SceneHandle == handle && go.Exists())];
    }

    public bool Equals(Scene other) => Handle == other.Handle;

    public override bool Equals(object? obj) => obj is Scene other && Equals(other);

    public override int GetHashCode() => Handle;

    public static bool operator ==(Scene left, Scene right) => left.Equals(right);

    public static bool operator !=(Scene left, Scene right) => !left.Equals(right);

    public override string ToString() => name;
}
