using BenchmarkDotNet.Attributes;

namespace MonsterPrank.Benchmarks.MainScenes;

/// <summary>
/// One frame of the real main scene's play screen on the headless host, for the first monster of the shipped
/// catalogue: while its sound plays in a loop (the picture pulses, the sound waves run, the feedback pulses once a
/// second), and while a five-minute countdown runs. Every invocation runs exactly one frame. Cleanup prints a sample
/// of frames timed one by one; for the countdown it covers whole seconds, so its bytes per second include the frames
/// in which the label shows a new second.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class PlayScreenBenchmarks : IDisposable
{
    private const int FramesPerSecond = 60;
    private const int SampleSeconds = 30;
    private const int LongestTimer = 6;

    private MainSceneApp? _app;
    private bool _countingDown;

    /// <summary>Opens the play screen, switches the loop on and presses play.</summary>
    [GlobalSetup(Target = nameof(Playing))]
    public void SetUpPlaying()
    {
        _app = MainSceneApp.Start();
        _app.OpenFirstMonster();
        var screen = _app.PlayScreen;
        screen.loop!.IsOn = true;
        _app.Tap(screen.playButton!);
        _app.Host.RunSeconds(2);
        if (!screen.isPlaying!.IsOn || !screen.currentAudio!.Loop)
        {
            throw new InvalidOperationException("The monster's sound is not playing in a loop.");
        }
    }

    /// <summary>Opens the play screen and chooses the five-minute timer, which needs no video.</summary>
    [GlobalSetup(Target = nameof(CountingDown))]
    public void SetUpCountingDown()
    {
        _app = MainSceneApp.Start();
        _app.OpenFirstMonster();
        _countingDown = true;
        StartCountdown();
    }

    /// <summary>Prints the frame sample and stops the app.</summary>
    [GlobalCleanup]
    public void Dispose()
    {
        if (_app is not null)
        {
            if (_countingDown)
            {
                StartCountdown();
            }

            var sample = FrameSample.Take(_app.Host, SampleSeconds * FramesPerSecond);
            Console.WriteLine(FormattableString.Invariant($"// Frame sample: {sample}; {sample.BytesPerFrame * FramesPerSecond:0} B/s"));
            _app.Dispose();
            _app = null;
        }

        GC.SuppressFinalize(this);
    }

    /// <summary>A frame of the play screen while the sound loops and the picture pulses.</summary>
    [Benchmark]
    public void Playing() => _app!.Host.RunFrames(1);

    /// <summary>A frame of the play screen while the countdown runs; a countdown that has run out is started again.</summary>
    [Benchmark]
    public void CountingDown()
    {
        if (!_app!.PlayScreen.countdown)
        {
            StartCountdown();
        }

        _app.Host.RunFrames(1);
    }

    private void StartCountdown()
    {
        var screen = _app!.PlayScreen;
        screen.timer!.Value = 0;
        screen.timer.Value = LongestTimer;
        if (!screen.countdown)
        {
            throw new InvalidOperationException("The countdown did not start.");
        }
    }
}
