/*
 * Adds a text column to the summary table, filled from a static dictionary. Benchmarks call Set
 * while they run, and the table later looks the text up by the method's name. This works because
 * the benchmarks run in the same process as the summary.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Vellmoor.Benchmarks.Support;

/// <summary>Shows beside a benchmark's time what it had to say of its scene, such as the batches of a frame.</summary>
internal sealed class RemarkColumn : IColumn
{
    private static readonly Dictionary<string, string> _remarks = [];

    public string Id => nameof(RemarkColumn);
    public string ColumnName => "Scene";
    public string Legend => "What the benchmark worked on";
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Custom;
    public int PriorityInCategory => 0;
    public bool IsNumeric => false;
    public UnitType UnitType => UnitType.Dimensionless;

    /// <summary>
    /// The key is the method's name alone, so a later call, as for another parameter value,
    /// replaces the earlier text.
    /// </summary>
    public static void Set(string benchmark, string remark) => _remarks[benchmark] = remark;

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) =>
        _remarks.GetValueOrDefault(benchmarkCase.Descriptor.WorkloadMethod.Name, "");

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) =>
        GetValue(summary, benchmarkCase);

    public bool IsAvailable(Summary summary) => true;

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
}
