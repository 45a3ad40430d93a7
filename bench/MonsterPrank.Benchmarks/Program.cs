/*
 * Exports draw lists for `draw-lists` plus one folder; otherwise runs benchmarks.
 */
using BenchmarkDotNet.Running;
using MonsterPrank.Benchmarks.MainScenes;

if (args is ["draw-lists", var folder])
{
    DrawListExport.Run(folder);
    return;
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
