namespace Engine;

/// <summary>A resource read on a worker thread; <see cref="asset"/> is set when it completes on the main thread.</summary>
public sealed class ResourceRequest : AsyncOperation
{
    internal ResourceRequest() { }

    public Object? asset { get; private set; }

    internal static ResourceRequest Start(string? file, string name)
    {
        var request = new ResourceRequest();
        if (file is null)
        {
            MainThread.Post(request.Complete);
            return request;
        }
        BackgroundWork.Run(() =>
        {
            byte[]? data = null;
            Exception? failure = null;
            try
            {
                data = File.ReadAllBytes(file);
            }
            catch (Exception e)
            {
                failure = e;
            }
            // Any failure completes the request without an asset, so no one waits on it for ever.
            MainThread.Post(() =>
            {
                try
                {
                    if (failure is not null) Debug.LogException(failure);
                    if (data is not null) request.asset = new TextAsset(data) { name = name };
                }
                finally
                {
                    request.Complete();
                }
            });
        });
        return request;
    }
}
