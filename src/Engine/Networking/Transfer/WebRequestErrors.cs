/*
 * Holds the fixed error texts that the transports put into failure responses and that reach
 * scripts through WebRequest.error.
 */
namespace Engine;

/// <summary>The error texts a failed request reports, as scripts compare them.</summary>
public static class WebRequestErrors
{
    public const string Aborted = "Request aborted";
    public const string Timeout = "Request timeout";
    public const string CannotResolve = "Cannot resolve destination host";
    public const string CannotConnect = "Cannot connect to destination host";
    public const string SecureConnection = "Unable to complete SSL connection";
    /// <summary>
    /// HttpTransport appends ": " and the exception's message, so compare this one by prefix.
    /// </summary>
    public const string ReceiveFailed = "Receiving data failed";
    public const string MalformedUrl = "Malformed URL";
    public const string UnsupportedProtocol = "Unsupported Protocol";
    /// <summary>
    /// Followed by the address, and by the exception's message if there was one.
    /// </summary>
    public const string FileNotFound = "Cannot open local file";
}
