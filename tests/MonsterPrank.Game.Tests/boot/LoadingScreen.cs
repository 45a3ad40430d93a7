using System.Diagnostics;
using MonsterPrank.Engine.Scenes;
using MonsterPrank.Engine.UI;
using MonsterPrank.Game.Tests.Support;

namespace MonsterPrank.Game.Tests.Boot;

/// <summary>The loading screen of a harness on the loading scene, and what its bar shows frame by frame.</summary>
internal sealed class LoadingScreen(AppHarness app)
{
    public Loading Component { get; } = app.Host.Engine.Scenes.Active!.Find("Canvas")!.GetComponent<Loading>()!;

    public Image Fill => Component.fill!;

    /// <summary>
    /// Runs frames until the bar is full, noting each frame's time, fill, paced and real progress. The bound is in
    /// real time, since a load that is not waited for goes at the worker's own pace.
    /// </summary>
    public List<BarFrame> RunUntilFull()
    {
        var frames = new List<BarFrame>();
        var clock = Stopwatch.StartNew();
        while (Fill.FillAmount < 1)
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), "The bar did not fill.");
            app.Host.RunFrames(1);
            frames.Add(new BarFrame(app.Host.Clock.Elapsed.TotalSeconds, Fill.FillAmount, Component.PacedProgress, Component.LoadOperation?.Progress ?? 0));
        }

        return frames;
    }

    /// <summary>The greatest fill the bar may show for the progress of a frame, before its last step.</summary>
    public static float Allowed(BarFrame frame) => Math.Min(frame.Paced, frame.Real) / SceneLoadOperation.ReadyProgress;
}
