using BenchmarkDotNet.Attributes;

namespace MonsterPrank.Benchmarks.MainScenes;

/// <summary>
/// One frame of the real main scene's home grid, standing still, on the headless host: the shipped catalogue, and
/// generated catalogues of 240 and 2,400 monsters. Every invocation runs exactly one frame. Cleanup prints a sample
/// of frames timed one by one (mean, 99th percentile, bytes per frame on the main thread).
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class HomeGridBenchmarks : IDisposable
{
    private const int SampleFrames = 2000;

    private GeneratedContent? _content;
    private MainSceneApp? _app;

    /// <summary>How many monsters the catalogue holds; 0 is the shipped catalogue.</summary>
    [Params(0, 240, 2400)]
    public int Monsters { get; set; }

    /// <summary>Starts the app on the catalogue and runs it to the home grid.</summary>
    [GlobalSetup]
    public void SetUp()
    {
        if (Monsters > 0)
        {
            _content = GeneratedContent.Create(GeneratedContent.Shipped(), Monsters);
        }

        _app = MainSceneApp.Start(_content?.Root);
        var cards = _app.Cards().Count;
        if (Monsters > 0 && cards != Monsters)
        {
            throw new InvalidOperationException($"The grid holds {cards} cards, expected {Monsters}.");
        }

        Console.WriteLine($"// Cards: {cards}; {_app.Host.Engine.UI.DrawList.Count} draw commands");
    }

    /// <summary>Prints the frame sample and stops the app.</summary>
    [GlobalCleanup]
    public void Dispose()
    {
        if (_app is not null)
        {
            Console.WriteLine("// Frame sample: " + FrameSample.Take(_app.Host, SampleFrames));
            _app.Dispose();
            _app = null;
        }

        _content?.Dispose();
        _content = null;
        GC.SuppressFinalize(this);
    }

    /// <summary>A frame of the home grid in which nothing changes.</summary>
    [Benchmark]
    public void HomeGrid() => _app!.Host.RunFrames(1);
}
