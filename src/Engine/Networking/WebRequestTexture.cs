namespace Engine;

/// <summary>Requests whose answer is decoded into a texture.</summary>
public static class WebRequestTexture
{
    public static WebRequest GetTexture(string url) => GetTexture(url, false);

    public static WebRequest GetTexture(string url, bool nonReadable) =>
        new(url, WebRequest.kHttpVerbGET, new DownloadHandlerTexture(!nonReadable), null);
}
