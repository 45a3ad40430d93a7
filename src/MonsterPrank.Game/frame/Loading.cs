using System.Collections;
using MonsterPrank.Engine;
using MonsterPrank.Engine.Async;
using MonsterPrank.Engine.Routines;
using MonsterPrank.Engine.Scenes;
using MonsterPrank.Engine.Tweens;
using Vantel;

/// <summary>
/// The loading screen: fades its cover, animates the logo and the "Loading" label, loads the main scene in the
/// background while the bar fills at a paced, slightly random speed, and once both are far enough asks for an
/// app-open ad; its answer lets the main scene in and starts the connectivity polling.
/// </summary>
public sealed class Loading : Component
{
    private const float StepSeconds = 0.2f;
    private const float SmallestStep = 0.01f;
    private const float LargestStep = 0.1f;

    /// <summary>The full-screen cover that fades out when the screen starts.</summary>
    public Image? transition;

    /// <summary>The app logo, transparent in the scene data; it fades in and rises into place.</summary>
    public Image? logo;

    /// <summary>The progress bar; its fill amount goes from 0 to 1.</summary>
    public Image? fill;

    /// <summary>The loading label, reading exactly "Loading" in the scene data.</summary>
    public Text? text;

    /// <summary>The path of the scene to load.</summary>
    public string scenePath = MainScene.Path;

    /// <summary>The seed of the bar's paced steps, set in the scene data.</summary>
    public int randomSeed;

    private readonly WaitSeconds _delay = new(0.25f);
    private Random? _random;

    /// <summary>The paced progress the bar follows: 0, then a random 0.01 to 0.1 more every 0.2 s.</summary>
    public float PacedProgress { get; private set; }

    /// <summary>The background load of the scene, once it has started.</summary>
    public SceneLoadOperation? LoadOperation { get; private set; }

    /// <summary>Starts the scene load and fades the cover; the logo animation follows the fade.</summary>
    protected override void OnStart()
    {
        _ = LoadScene();
        transition!.TweenAlpha(0, 0.3f).SetEase(Ease.Linear).OnComplete(AnimateLogo);
    }

    /// <summary>Starts a label cycle on every frame on which the label reads "Loading".</summary>
    protected override void OnUpdate()
    {
        if (text!.Content == "Loading")
        {
            StartRoutine(LabelCycle());
        }
    }

    private void AnimateLogo()
    {
        var rect = logo!.RectTransform;
        rect.AnchoredPosition = new Vector2(0, 100);
        logo.TweenAlpha(1, 0.5f).SetEase(Ease.Linear);
        rect.TweenAnchorPosY(350, 0.5f).SetEase(Ease.OutBack);
    }

    private IEnumerator LabelCycle()
    {
        yield return _delay;
        text!.Content = "Loading.";
        yield return _delay;
        text.Content = "Loading..";
        yield return _delay;
        text.Content = "Loading...";
        yield return _delay;
        text.Content = "Loading";
    }

    private async Awaitable LoadScene()
    {
        _random = new Random(randomSeed);
        fill!.FillAmount = 0;
        PacedProgress = 0;
        var engine = GameEngine.Running;
        var operation = engine.Scenes.LoadInBackground(scenePath);
        operation.AllowSceneActivation = false;
        LoadOperation = operation;
        while (true)
        {
            await Wait.Seconds(StepSeconds);
            PacedProgress += NextStep();
            var real = operation.Progress;
            Tweening.Kill(fill);
            fill.TweenFill(Math.Min(PacedProgress, real) / SceneLoadOperation.ReadyProgress, StepSeconds).SetEase(Ease.OutSine);
            if (real >= SceneLoadOperation.ReadyProgress && PacedProgress >= SceneLoadOperation.ReadyProgress)
            {
                Tweening.Kill(fill);
                fill.FillAmount = 1;
                _ = WaitToActivate(operation);
                return;
            }
        }
    }

    private static async Awaitable WaitToActivate(SceneLoadOperation operation)
    {
        await Wait.NextFrame();
        MasterControl.Instance!.ShowOpenAd(_ =>
        {
            operation.AllowSceneActivation = true;
            InternetConnection.Instance!.CheckInternetAfterLoading();
        });
    }

    // Uniform from the smallest to the largest step, both ends included.
    private float NextStep() =>
        SmallestStep + ((LargestStep - SmallestStep) * (_random!.Next(int.MaxValue) / (float)(int.MaxValue - 1)));
}
