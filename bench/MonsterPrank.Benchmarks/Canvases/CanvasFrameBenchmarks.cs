using BenchmarkDotNet.Attributes;
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.Tweens;

namespace MonsterPrank.Benchmarks.Canvases;

/// <summary>
/// One engine frame on the headless host with the 500-element <see cref="CanvasScene"/>: laid out (when something
/// changed) and drawn. Every invocation runs exactly one frame. Cleanup prints the layout passes per frame run
/// since setup.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class CanvasFrameBenchmarks : IDisposable
{
    private const int WarmUpFrames = 10;

    private HeadlessHost? _host;
    private long _firstFrame;
    private long _firstLayoutPass;

    /// <summary>Starts the host with the canvas and nothing changing.</summary>
    [GlobalSetup(Target = nameof(SteadyCanvas))]
    public void SetUpSteadyCanvas() => StartHost(_ => { });

    /// <summary>Starts the host with the canvas and one element that moves every frame.</summary>
    [GlobalSetup(Target = nameof(MovingElement))]
    public void SetUpMovingElement() =>
        StartHost(scene => scene.ElementRects[CanvasScene.Elements / 2].ScreenObject.AddComponent<AnchorShaker>());

    /// <summary>Starts the host with the canvas and an endless tween scaling one panel up and down.</summary>
    [GlobalSetup(Target = nameof(ScalingPanel))]
    public void SetUpScalingPanel() =>
        StartHost(scene => scene.PanelRects[CanvasScene.Panels / 2].ScreenObject.Transform.TweenScale(1.1f, 0.5f).SetLoops(-1, LoopType.Yoyo));

    /// <summary>Prints the layout passes per frame run since setup and stops the host so the next benchmark can start its own.</summary>
    [GlobalCleanup]
    public void Dispose()
    {
        if (_host is not null)
        {
            var frames = _host.Engine.Time.FrameCount - _firstFrame;
            var passes = _host.Engine.UI.LayoutPasses - _firstLayoutPass;
            Console.WriteLine($"// Layout passes: {passes} over {frames} frames, {(frames > 0 ? (double)passes / frames : 0):0.###} per frame; {_host.Engine.UI.DrawList.Count} draw commands");
            _host.Dispose();
            _host = null;
        }

        GC.SuppressFinalize(this);
    }

    /// <summary>A frame in which nothing changes: the layout is skipped and the draw list is rebuilt.</summary>
    [Benchmark(Baseline = true)]
    public void SteadyCanvas() => _host!.RunFrames(1);

    /// <summary>A frame in which one element's anchored position changes: a full layout pass, then the draw list.</summary>
    [Benchmark]
    public void MovingElement() => _host!.RunFrames(1);

    /// <summary>A frame in which a tween scales one panel: a full layout pass, then the draw list.</summary>
    [Benchmark]
    public void ScalingPanel() => _host!.RunFrames(1);

    private void StartHost(Action<CanvasScene> animate)
    {
        _host = new HeadlessHost();
        var scene = CanvasScene.Build();
        animate(scene);
        _host.RunFrames(WarmUpFrames);
        var graphics = _host.Engine.UI.DrawList.Count;
        if (graphics < CanvasScene.Elements)
        {
            throw new InvalidOperationException($"The frame drew {graphics} commands, expected at least {CanvasScene.Elements}.");
        }

        _firstFrame = _host.Engine.Time.FrameCount;
        _firstLayoutPass = _host.Engine.UI.LayoutPasses;
    }
}
