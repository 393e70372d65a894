namespace Engine;

/// <summary>The sending of a web request; done once the request has an answer or has failed.</summary>
public sealed class WebRequestAsyncOperation : AsyncOperation
{
    internal WebRequestAsyncOperation(WebRequest request) => webRequest = request;

    public WebRequest webRequest { get; }
}
