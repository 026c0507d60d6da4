/*
 * Adds a P99 column to the BenchmarkDotNet summary, whose cells are formatted from each case's own
 * measured statistics.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Somersault.Benchmarks;

/// <summary>The 99th percentile of a benchmark's measured times: the steps that would drop a frame.</summary>
internal sealed class P99Column : IColumn
{
    public string Id => nameof(P99Column);
    public string ColumnName => "P99";
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Statistics;
    public int PriorityInCategory => 10;
    public bool IsNumeric => true;
    public UnitType UnitType => UnitType.Time;
    public string Legend => "99th percentile of the measured times";

    public bool IsAvailable(Summary summary) => true;
    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
    {
        // A case without a report or without results has no statistics, and its cell then reads
        // NA.
        var statistics = summary[benchmarkCase]?.ResultStatistics;
        if (statistics is null) return "NA";
        var nanoseconds = statistics.Percentiles.Percentile(99);
        // The unit follows the size alone and the style is not consulted: 166700 ns gives 166.7
        // μs, while 2500000 ns gives 2.50 ms.
        return nanoseconds < 1e6 ? $"{nanoseconds / 1e3:0.0} μs" : $"{nanoseconds / 1e6:0.00} ms";
    }
}
