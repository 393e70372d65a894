namespace Engine;

/// <summary>The opening of a bundle on a worker thread; <see cref="assetBundle"/> is none when it failed.</summary>
public sealed class AssetBundleCreateRequest : AsyncOperation
{
    internal AssetBundleCreateRequest() { }

    public AssetBundle? assetBundle { get; private set; }

    /// <summary>Opens on the thread pool and completes on the main thread, logging a failure there.</summary>
    internal static AssetBundleCreateRequest Start(string source, Func<AssetBundle> open)
    {
        var request = new AssetBundleCreateRequest();
        Task.Run(() =>
        {
            AssetBundle? bundle = null;
            string? failure = null;
            try
            {
                bundle = open();
            }
            catch (Exception e) when (AssetBundle.IsOpenFailure(e))
            {
                failure = AssetBundle.DescribeOpenFailure(source, e);
            }
            MainThread.Post(() =>
            {
                if (failure is not null) Debug.LogError(failure);
                request.assetBundle = bundle?.RegisterScenes();
                request.Complete();
            });
        });
        return request;
    }
}
