using MonsterPrank.Engine;
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Rendering;
using MonsterPrank.Engine.Scenes;
using MonsterPrank.Engine.UI;
using MonsterPrank.Platform;
using Vantel;

/// <summary>
/// The ad lab (<c>--sandbox ads</c>): the boot object with the real ads manager, a button for each request of the
/// ads facade, a network switch, and a list of the answers, newest first, so a person can try every path.
/// </summary>
public static class AdsSandbox
{
    /// <summary>The page's heading.</summary>
    public const string Title = "Ad Lab";

    private const int AnswersShown = 8;

    /// <summary>Builds the page's objects.</summary>
    public static void Build(Scene scene)
    {
        _ = scene;
        var engine = GameEngine.Current ?? throw new InvalidOperationException("No engine is running.");
        var art = new SandboxArt(engine.Content);
        LoadingScene.BuildBootObject();
        var camera = new ScreenObject("Main Camera").AddComponent<Camera>();
        camera.Background = new Color(0.05f, 0.03f, 0.16f);

        var canvas = UIObjects.CreateCanvas("Canvas").ScreenObject;
        SandboxLayout.Picture("Backdrop", canvas, art.Backdrop, 540, 960, 1080, 1920).RaycastTarget = false;
        SandboxLayout.Label("Title", canvas, Title, art.TitleFont, 100, SandboxArt.Light, 540, 1800, 900, 130);
        SandboxLayout.Label("Subtitle", canvas, "Every ad request, with its answer", art.BodyFont, 42, SandboxArt.Soft, 540, 1705, 900, 60);

        SandboxLayout.Picture("Answers Plate", canvas, null, 540, 430, 1000, 560, SandboxArt.Plate).RaycastTarget = false;
        var answers = SandboxLayout.Label("Answers", canvas, "Answers appear here", art.BodyFont, 40, SandboxArt.Light, 540, 430, 940, 520, TextAnchor.UpperLeft);
        var log = new List<string>();
        void Tell(string line)
        {
            log.Insert(0, line);
            if (log.Count > AnswersShown)
            {
                log.RemoveAt(log.Count - 1);
            }

            answers.Content = string.Join("\n", log);
        }

        void Request(string name, Action<Action<bool>?> show) =>
            show(result => Tell($"{name}: {(result ? "shown / earned" : "no ad")}"));

        Row(canvas, art, 1520, ("Show banner", () =>
        {
            MasterControl.Instance?.ShowBanner();
            Tell("Banner: show asked");
        }), ("Hide banner", () =>
        {
            MasterControl.Instance?.HideBanner();
            Tell("Banner: hide asked");
        }));
        Row(canvas, art, 1360, ("Interstitial", () => Request("Interstitial", c => MasterControl.Instance?.ShowInterAd(c))), ("Rewarded video", () => Request("Rewarded video", c => MasterControl.Instance?.ShowRewardAd(c))));
        Row(canvas, art, 1200, ("App-open ad", () => Request("App-open ad", c => MasterControl.Instance?.ShowOpenAd(c))), ("Network off/on", () =>
        {
            if (PlatformServices.Current is { } services)
            {
                services.Network.Offline = !services.Network.Offline;
                Tell(services.Network.Offline ? "Network: off" : "Network: on");
            }
        }));

        PromptPanels.Build();
    }

    private static void Row(ScreenObject canvas, SandboxArt art, float y, (string Caption, Action Action) left, (string Caption, Action Action) right)
    {
        var a = SandboxLayout.PillButton(left.Caption, canvas, art, left.Caption, 290, y, holder => holder.AddComponent<ButtonSelected>());
        a.OnClick.AddListener(left.Action);
        var b = SandboxLayout.PillButton(right.Caption, canvas, art, right.Caption, 790, y, holder => holder.AddComponent<ButtonSelected>());
        b.OnClick.AddListener(right.Action);
    }
}
