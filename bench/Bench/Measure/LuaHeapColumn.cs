/*
 * Adds a summary column whose values come from small files rather than from BenchmarkDotNet's own
 * measurements. For each row it rebuilds the key from the class, method and parameters and looks
 * it up through LuaHeap.
 */
using System.Globalization;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Bench.Measure;

/// <summary>The Lua heap's bytes per operation that a row's set-up recorded; "-" where its Lua heap is the managed one (MoonSharp).</summary>
public sealed class LuaHeapColumn : IColumn
{
    public string Id => nameof(LuaHeapColumn);
    public string ColumnName => "Lua heap/op";
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Metric;
    public int PriorityInCategory => 0;
    public bool IsNumeric => true;
    public UnitType UnitType => UnitType.Size;
    public string Legend => "Bytes the Lua heap grows by per operation (collectgarbage(\"count\") around a batch, collector stopped)";

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
    {
        // Must give the same text that was used when the value was recorded, or the lookup finds
        // nothing. A single parameter of 1000 gives "Type.Method-1000"; without parameters the key
        // has no dash.
        string parameters = string.Join(",", benchmarkCase.Parameters.Items.Select(p => p.Value?.ToString()));
        double? bytes = LuaHeap.Read(LuaHeap.Key(benchmarkCase.Descriptor.Type.Name, benchmarkCase.Descriptor.WorkloadMethod.Name, parameters));
        // A missing or unparsable file reads as null and shows "-"; 55.6 shows as "56 B".
        return bytes is double b ? b.ToString("0", CultureInfo.InvariantCulture) + " B" : "-";
    }

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public bool IsAvailable(Summary summary) => true;
}
