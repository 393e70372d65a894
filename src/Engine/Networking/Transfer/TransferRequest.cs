namespace Engine;

/// <summary>What a transport sends: a snapshot taken when the request is sent, so later changes to the request object cannot race the transfer.</summary>
internal sealed record TransferRequest(
    string Url,
    string Method,
    IReadOnlyList<KeyValuePair<string, string>> Headers,
    byte[]? Body,
    string? BodyContentType,
    int TimeoutSeconds);
