/*
 * Adds a summary column that divides a benchmark's mean time by the component count declared on
 * its method. The count comes from ComponentCountAttribute, read by reflection, so a benchmark
 * joins in just by carrying that attribute. The overload without a style forwards to the one that
 * does the work.
 */
using System.Globalization;
using System.Reflection;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using MonsterPrank.Benchmarks.Frames;

namespace MonsterPrank.Benchmarks.Columns;

/// <summary>The mean frame time divided by the number of components the benchmark's scene holds.</summary>
public sealed class PerComponentColumn : IColumn
{
    /// <inheritdoc />
    public string Id => nameof(PerComponentColumn);

    /// <inheritdoc />
    public string ColumnName => "ns/component";

    /// <inheritdoc />
    public bool AlwaysShow => true;

    /// <inheritdoc />
    public ColumnCategory Category => ColumnCategory.Statistics;

    /// <inheritdoc />
    public int PriorityInCategory => 10;

    /// <inheritdoc />
    public bool IsNumeric => true;

    /// <inheritdoc />
    public UnitType UnitType => UnitType.Dimensionless;

    /// <inheritdoc />
    public string Legend => "Mean frame time in nanoseconds divided by the number of components stepped per frame";

    /// <inheritdoc />
    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

    /// <inheritdoc />
    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
    {
        ArgumentNullException.ThrowIfNull(summary);
        ArgumentNullException.ThrowIfNull(benchmarkCase);
        // A method without the attribute counts as 0, which leads to the dash below instead of a
        // division by zero.
        var count = benchmarkCase.Descriptor.WorkloadMethod.GetCustomAttribute<ComponentCountAttribute>()?.Count ?? 0;
        // Stays null when the benchmark has no report or no result statistics, for example after a
        // failed run.
        var mean = summary[benchmarkCase]?.ResultStatistics?.Mean;
        // The mean is in nanoseconds, so 25,000 over 1,000 components prints "25.00". The style is
        // not applied, so the unit stays fixed.
        return count > 0 && mean is { } nanoseconds
            ? (nanoseconds / count).ToString("0.00", CultureInfo.InvariantCulture)
            : "-";
    }

    /// <inheritdoc />
    public bool IsAvailable(Summary summary) => true;

    /// <inheritdoc />
    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
}
