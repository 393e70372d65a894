namespace Engine;

/// <summary>What a transport answers. <see cref="StatusCode"/> is 0 when no answer came.</summary>
internal sealed record TransferResponse(
    WebRequestResult Result,
    long StatusCode,
    string? Error,
    IReadOnlyDictionary<string, string> Headers,
    byte[] Body)
{
    private static readonly IReadOnlyDictionary<string, string> s_noHeaders = new Dictionary<string, string>();

    public static TransferResponse Failure(string error) =>
        new(WebRequestResult.ConnectionError, 0, error, s_noHeaders, []);
}
