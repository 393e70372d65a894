using System.Diagnostics.Tracing;

namespace Bench.Measure;

/// <summary>
/// The runtime's allocation samples (one about every 100 KB allocated) while it listens, counted
/// by type: where the bytes of a row that should allocate nothing come from.
/// </summary>
internal sealed class AllocationSampler : EventListener
{
    private const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private const int AllocationTickEvent = 10;

    private readonly Dictionary<string, int> _samples = [];

    /// <summary>The types sampled most, with their share of the samples.</summary>
    public IEnumerable<(string Type, double Share)> Top(int count)
    {
        lock (_samples)
        {
            int total = _samples.Values.Sum();
            return _samples.OrderByDescending(s => s.Value).Take(count).Select(s => (s.Key, (double)s.Value / total)).ToList();
        }
    }

    protected override void OnEventSourceCreated(EventSource eventSource)
    {
        if (eventSource.Name == RuntimeSource) EnableEvents(eventSource, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs eventData)
    {
        if (eventData.EventId != AllocationTickEvent || eventData.PayloadNames is not { } names) return;
        int at = names.IndexOf("TypeName");
        if (at < 0 || eventData.Payload?[at] is not string type) return;
        lock (_samples) _samples[type] = _samples.GetValueOrDefault(type) + 1;
    }
}
