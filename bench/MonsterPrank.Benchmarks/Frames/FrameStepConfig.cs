using BenchmarkDotNet.Configs;
using MonsterPrank.Benchmarks.Columns;

namespace MonsterPrank.Benchmarks.Frames;

/// <summary>Adds the per-component cost to the frame benchmarks' summary.</summary>
public sealed class FrameStepConfig : ManualConfig
{
    /// <summary>Creates the configuration.</summary>
    public FrameStepConfig()
    {
        AddColumn(new PerComponentColumn());
    }
}
