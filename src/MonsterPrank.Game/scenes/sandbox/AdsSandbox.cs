using System.Globalization;
using MonsterPrank.Engine.Async;
using MonsterPrank.Engine.Storage;
using MonsterPrank.Engine.Timing;
using MonsterPrank.Platform;
using MonsterPrank.Platform.Ads.MobileAds;
using Vantel;

/// <summary>
/// The ad lab (<c>--sandbox ads</c>): the boot object with the real ads manager, a button for each request of the
/// ads facade, a network switch, a home-grid native card and the play screen's large native view with buttons to show
/// them and to post <c>Play</c> events, and a list of the answers, newest first, so a person can try every path. The
/// lab plays a returning user: it stores the first-run flag as done (a button sets it back), or the large view would
/// stay silent.
/// </summary>
public static class AdsSandbox
{
    /// <summary>The page's heading.</summary>
    public const string Title = "Ad Lab";

    private const int AnswersShown = 12;
    private const double AnalyticsWaitSeconds = 3;
    private const float RequestsTop = 1740;
    private static readonly Vector2 _buttonSize = new(330, 100);

    // Between neighbouring buttons: across a row, and between rows.
    private static readonly Vector2 _buttonGap = new(25, 10);

    /// <summary>Builds the page's objects.</summary>
    public static void Build(SceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var art = new SandboxArt(context.Content, context.Theme);
        PrefAccess.SetFirstTimePlay(false);
        LoadingScene.BuildBootObject();
        new ScreenObject("GameManager").AddComponent<GameManager>();
        var camera = new ScreenObject("Main Camera").AddComponent<Camera>();
        camera.Background = Theme.Night;

        var canvas = UIObjects.CreateCanvas("Canvas").ScreenObject;
        SandboxLayout.Picture("Backdrop", canvas, art.Backdrop, 540, 960, 1080, 1920).RaycastTarget = false;
        SandboxLayout.Label("Title", canvas, Title, art.TitleFont, 80, Theme.Light, 540, 1855, 900, 100);
        SandboxLayout.Label("Subtitle", canvas, "Every ad request, with its answer", art.BodyFont, 34, Theme.Soft, 540, 1780, 900, 50);

        SandboxLayout.Picture("Answers Plate", canvas, null, 775, 1055, 550, 430, SandboxArt.Plate).RaycastTarget = false;
        var answers = SandboxLayout.Label("Answers", canvas, "Answers appear here", art.BodyFont, 26, Theme.Light, 775, 1055, 520, 410, TextAnchor.UpperLeft);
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

        SandboxLayout.Label("Card Caption", canvas, "Home grid card", art.BodyFont, 26, Theme.Soft, 250, 1289, 430, 30);
        var cardObject = NativeAdsSceneData.BuildGridCardTemplate(context.Theme).Instantiate(canvas);
        var cardRect = cardObject.GetComponent<RectTransform>()!;
        cardRect.AnchorMin = Vector2.Zero;
        cardRect.AnchorMax = Vector2.Zero;
        cardRect.Pivot = new Vector2(0.5f, 0.5f);
        cardRect.AnchoredPosition = new Vector2(250, 1055);
        cardRect.SizeDelta = new Vector2(430, 430);
        var card = cardObject.GetComponent<NativeAdHandler>()!;

        SandboxLayout.Label("Large Caption", canvas, "Play screen large view", art.BodyFont, 26, Theme.Soft, 540, 760, 1000, 30);
        var large = NativeAdsSceneData.BuildLargeView(canvas, context.Theme, new Vector2(540, 530), NativeAdsSceneData.LargeViewSize, withLoadingPlaceholder: true);
        Report(card, "Card", Tell);
        Report(large, "Large view", Tell);

        void ShowBanner()
        {
            MasterControl.Instance?.ShowBanner();
            Tell("Banner: show asked");
        }

        void HideBanner()
        {
            MasterControl.Instance?.HideBanner();
            Tell("Banner: hide asked");
        }

        void SwitchNetwork()
        {
            if (PlatformServices.Current is { } services)
            {
                services.Network.Offline = !services.Network.Offline;
                Tell(services.Network.Offline ? "Network: off" : "Network: on");
            }
        }

        void ShowCard()
        {
            card.TryShow();
            Tell("Card: TryShow");
        }

        void ShowLarge()
        {
            large.TryShow();
            Tell("Large view: TryShow");
        }

        var plays = 0;
        void PostPlay()
        {
            plays++;
            EventDispatcher.Instance.PostEvent(EventID.Play, null);
            Tell("Play event " + plays.ToString(CultureInfo.InvariantCulture));
        }

        void SwitchFirstRun()
        {
            PrefAccess.SetFirstTimePlay(!PrefAccess.FirstTimePlay());
            Tell(PrefAccess.FirstTimePlay() ? "First run: yes (large view silent)" : "First run: no");
        }

        RequestRows(
            canvas,
            art,
            [("Show banner", ShowBanner), ("Hide banner", HideBanner), ("Interstitial", () => Request("Interstitial", c => MasterControl.Instance?.ShowInterAd(c)))],
            [("Rewarded video", () => Request("Rewarded video", c => MasterControl.Instance?.ShowRewardAd(c))), ("App-open ad", () => Request("App-open ad", c => MasterControl.Instance?.ShowOpenAd(c))), ("Network off/on", SwitchNetwork)],
            [("Card: TryShow", ShowCard), ("Large: TryShow", ShowLarge), ("Play event", PostPlay)],
            [("First run", SwitchFirstRun)]);
        var status = SandboxLayout.Label("Native Status", canvas, "", art.BodyFont, 26, Theme.Soft, 715, 1360, 680, 110, TextAnchor.MiddleLeft);

        PromptPanels.Build(context.Theme);
        Tell("First run: no (the lab plays a returning user)");
        _ = ShowNativeViews(card, large, Tell);
        _ = ShowStatus(status, card, large);
    }

    // Each load and failure of a view, and each paid impression of its ads, in the answers.
    private static void Report(NativeAdComponent view, string name, Action<string> tell)
    {
        view.onAdLoaded.Add(() =>
        {
            if (view.nativeAd is not { } ad)
            {
                return;
            }

            tell($"{name}: loaded {ad.GetAdvertiserText()}");
            ad.OnAdPaid += MainThreadRelay.To<AdValue>(value => tell(string.Format(CultureInfo.InvariantCulture, "{0}: paid {1} µ{2}", name, value.Value, value.CurrencyCode)));
        });
        view.onAdFailedToLoad.Add(() => tell($"{name}: no ad"));
    }

    // Once the services have started (in the app the screens come after the loading screen, by when analytics is on),
    // both views are asked to show, as their screens do; the card is asked again after its first load, as on the next
    // return to the grid, since a card shows only ads it had before.
    private static async Awaitable ShowNativeViews(NativeAdHandler card, LargeNativeAds large, Action<string> tell)
    {
        await Wait.Until(() => PlatformServices.Current?.Ads.MobileAds.IsInitialized != false
            && (FirebaseManager.Instance?.isInitialized == true || Time.RealTimeSinceStartup > AnalyticsWaitSeconds));
        if (card == null || large == null)
        {
            return;
        }

        card.TryShow();
        large.TryShow();
        tell("Card and large view: TryShow");
        await Wait.Until(() => card == null || card.ADReadyToShow);
        await Wait.NextFrame();
        if (card != null)
        {
            card.TryShow();
            tell("Card: TryShow, as on a return to the grid");
        }
    }

    private static async Awaitable ShowStatus(Text status, NativeAdHandler card, LargeNativeAds large)
    {
        while (status != null && card != null && large != null)
        {
            var offline = GameManager.Instance.CheckInternet() ? "" : "Offline: the views make no request\n";
            status.Content = $"{offline}Card: {State(card)}\nLarge view: {State(large)}, plays {large.playCount.ToString(CultureInfo.InvariantCulture)}";
            await Wait.RealSeconds(0.2f);
        }
    }

    private static string State(NativeAdComponent view) =>
        (view.IsRequesting ? "loading" : view.ADReadyToShow ? "has an ad" : "no ad yet") + (view.ScreenObject.ActiveSelf ? ", shown" : ", hidden");

    // The request buttons: rows from the top down, each filled from the left and as wide as the longest.
    private static void RequestRows(ScreenObject canvas, SandboxArt art, params (string Caption, Action Action)[][] rows)
    {
        var across = rows.Max(row => row.Length);
        var rowSize = new Vector2((across * _buttonSize.X) + ((across - 1) * _buttonGap.X), _buttonSize.Y);
        var height = (rows.Length * _buttonSize.Y) + ((rows.Length - 1) * _buttonGap.Y);
        var column = UiKit.Box("Requests", canvas, new Vector2(540, RequestsTop - (height / 2)), new Vector2(1080, height)).ScreenObject;
        column.AddComponent<VerticalLayoutGroup>().Spacing = _buttonGap.Y;
        for (var i = 0; i < rows.Length; i++)
        {
            var row = UiKit.Box("Row " + (i + 1).ToString(CultureInfo.InvariantCulture), column, Vector2.Zero, rowSize).ScreenObject;
            row.AddComponent<HorizontalLayoutGroup>().Spacing = _buttonGap.X;
            foreach (var (caption, action) in rows[i])
            {
                var image = SandboxLayout.Picture(caption, row, art.Button, 0, 0, _buttonSize.X, _buttonSize.Y);
                image.PreserveAspect = false;
                image.ScreenObject.AddComponent<ButtonSelected>();
                var button = image.ScreenObject.AddComponent<Button>();
                button.TargetGraphic = image;
                button.OnClick.AddListener(action);
                UiKit.Caption(image.ScreenObject, caption, art.TitleFont, 34, Theme.Light);
            }
        }
    }
}
