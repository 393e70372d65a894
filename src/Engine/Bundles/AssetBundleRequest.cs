namespace Engine;

/// <summary>An asset load from a bundle, done on the main thread at the start of the next frame.</summary>
public sealed class AssetBundleRequest : AsyncOperation
{
    internal AssetBundleRequest() { }

    /// <summary>The first loaded asset, or none.</summary>
    public Object? asset => allAssets.Length > 0 ? allAssets[0] : null;

    public Object[] allAssets { get; private set; } = [];

    internal static AssetBundleRequest Start(Func<Object[]> load)
    {
        var request = new AssetBundleRequest();
        MainThread.Post(() =>
        {
            try
            {
                request.allAssets = load();
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
            request.Complete();
        });
        return request;
    }
}
