namespace Engine;

/// <summary>The opening of a bundle on a worker thread; <see cref="assetBundle"/> is none when it failed.</summary>
public sealed class AssetBundleCreateRequest : AsyncOperation
{
    internal AssetBundleCreateRequest() { }

    public AssetBundle? assetBundle { get; private set; }

    /// <summary>
    /// Opens in the background and completes on the main thread, logging a failure there. Any
    /// failure completes the request without a bundle, so no one waits on it for ever.
    /// </summary>
    internal static AssetBundleCreateRequest Start(string source, Func<AssetBundle> open)
    {
        var request = new AssetBundleCreateRequest();
        BackgroundWork.Run(() =>
        {
            AssetBundle? bundle = null;
            Exception? failure = null;
            try
            {
                bundle = open();
            }
            catch (Exception e)
            {
                failure = e;
            }
            MainThread.Post(() =>
            {
                try
                {
                    if (failure is not null) Log(source, failure);
                    request.assetBundle = bundle?.RegisterScenes();
                }
                finally
                {
                    request.Complete();
                }
            });
        });
        return request;
    }

    private static void Log(string source, Exception failure)
    {
        if (AssetBundle.IsOpenFailure(failure)) Debug.LogError(AssetBundle.DescribeOpenFailure(source, failure));
        else Debug.LogException(failure);
    }
}
