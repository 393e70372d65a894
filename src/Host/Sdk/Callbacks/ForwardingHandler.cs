namespace BrevintaNS;

/// <summary>
/// A callback handler that only logs and forwards: it hands the plugin's text, or the record read
/// from it, to the listener slot it names. Text handlers log the text with their line; record
/// handlers log their line alone and drop a malformed text or a failing listener with a warning.
/// </summary>
internal sealed class ForwardingHandler
{
    private ForwardingHandler(bool readsRecord, Action<string> forward)
    {
        ReadsRecord = readsRecord;
        Forward = forward;
    }

    public bool ReadsRecord { get; }

    public Action<string> Forward { get; }

    public static ForwardingHandler Text(Action<string> forward) => new(false, forward);

    public static ForwardingHandler Record<T>(Action<T?> forward) => new(true, text => forward(SdkJson.Read<T>(text)));
}
