using System.Collections;
using BenchmarkDotNet.Attributes;
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.Routines;

namespace MonsterPrank.Benchmarks.Frames;

/// <summary>
/// One engine frame on the headless host, in steady state: an empty scene, 1,000 idle components, and the same
/// components with 100 pending routines of each kind. Every invocation runs exactly one frame.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
[Config(typeof(FrameStepConfig))]
public class FrameStepBenchmarks : IDisposable
{
    /// <summary>Screen objects (one idle component each) in the populated scenes.</summary>
    public const int Components = 1_000;

    /// <summary>Pending routines in the routine scenes.</summary>
    public const int Routines = 100;

    private const int WarmUpFrames = 10;

    private HeadlessHost? _host;

    /// <summary>Starts the host with nothing in the scene.</summary>
    [GlobalSetup(Target = nameof(EmptyScene))]
    public void SetUpEmptyScene() => StartHost(withComponents: false, startRoutines: null);

    /// <summary>Starts the host with the idle components.</summary>
    [GlobalSetup(Target = nameof(IdleComponents))]
    public void SetUpIdleComponents() => StartHost(withComponents: true, startRoutines: null);

    /// <summary>Starts the host with the idle components, the first 100 of them each running a routine that yields null.</summary>
    [GlobalSetup(Target = nameof(YieldNullRoutines))]
    public void SetUpYieldNullRoutines() =>
        StartHost(withComponents: true, startRoutines: owners => StartOnOwners(owners, EndlessRoutines.YieldNullForever));

    /// <summary>Starts the host with the idle components, the first 100 of them each waiting on one shared, very long wait.</summary>
    [GlobalSetup(Target = nameof(WaitSecondsRoutines))]
    public void SetUpWaitSecondsRoutines()
    {
        var wait = new WaitSeconds(1e9f);
        StartHost(withComponents: true, startRoutines: owners => StartOnOwners(owners, () => EndlessRoutines.WaitForever(wait)));
    }

    /// <summary>Starts the host with the idle components and awaitable routines that await the next frame.</summary>
    [GlobalSetup(Target = nameof(AwaitableRoutines))]
    public void SetUpAwaitableRoutines() =>
        StartHost(withComponents: true, startRoutines: _ => StartAwaitables());

    /// <summary>Stops the host so the next benchmark can start its own.</summary>
    [GlobalCleanup]
    public void Dispose()
    {
        _host?.Dispose();
        _host = null;
        GC.SuppressFinalize(this);
    }

    /// <summary>A frame of an empty scene: the fixed cost of the loop.</summary>
    [Benchmark(Baseline = true)]
    public void EmptyScene() => _host!.RunFrames(1);

    /// <summary>A frame that steps the idle components.</summary>
    [Benchmark]
    [ComponentCount(Components)]
    public void IdleComponents() => _host!.RunFrames(1);

    /// <summary>A frame that steps the idle components and resumes routines that yield null.</summary>
    [Benchmark]
    [ComponentCount(Components)]
    public void YieldNullRoutines() => _host!.RunFrames(1);

    /// <summary>A frame that steps the idle components and checks routines whose wait is not over.</summary>
    [Benchmark]
    [ComponentCount(Components)]
    public void WaitSecondsRoutines() => _host!.RunFrames(1);

    /// <summary>A frame that steps the idle components and resumes awaitable routines awaiting the next frame.</summary>
    [Benchmark]
    [ComponentCount(Components)]
    public void AwaitableRoutines() => _host!.RunFrames(1);

    private static void StartOnOwners(IReadOnlyList<IdleComponent> owners, Func<IEnumerator> body)
    {
        for (var i = 0; i < Routines; i++)
        {
            owners[i].StartRoutine(body());
        }
    }

    private static void StartAwaitables()
    {
        for (var i = 0; i < Routines; i++)
        {
            _ = EndlessRoutines.NextFrameForever();
        }
    }

    private void StartHost(bool withComponents, Action<IReadOnlyList<IdleComponent>>? startRoutines)
    {
        _host = new HeadlessHost();
        var components = new List<IdleComponent>(withComponents ? Components : 0);
        if (withComponents)
        {
            for (var i = 0; i < Components; i++)
            {
                components.Add(new ScreenObject("Idle " + i).AddComponent<IdleComponent>());
            }
        }

        startRoutines?.Invoke(components);
        _host.RunFrames(WarmUpFrames);
        if (_host.Engine.ComponentCount != components.Count)
        {
            throw new InvalidOperationException($"The scene holds {_host.Engine.ComponentCount} components, expected {components.Count}.");
        }

        var routines = startRoutines is null ? 0 : Routines;
        if (_host.Engine.PendingRoutineCount != routines)
        {
            throw new InvalidOperationException($"{_host.Engine.PendingRoutineCount} routines are pending, expected {routines}.");
        }
    }
}
