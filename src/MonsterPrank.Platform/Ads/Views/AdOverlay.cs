using System.Numerics;
using MonsterPrank.Engine;
using MonsterPrank.Engine.Async;
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.InputSystem;
using MonsterPrank.Engine.Rendering;
using MonsterPrank.Engine.UI;

namespace MonsterPrank.Platform.Ads.Views;

/// <summary>
/// The ad services' own canvas, above everything the app draws and kept across scene loads: the banner strip at the
/// bottom while a banner is displayed, and one full-screen ad at a time (interstitial, rewarded video, app-open ad)
/// with its close control. A full-screen ad takes the pointer (an opaque backdrop over the whole screen) and the keys
/// (Escape closes it once the close control is up; the app sees no key meanwhile). It runs on real time. Once per frame
/// it also counts the impressions of native ads whose elements have come on the screen.
/// </summary>
public sealed class AdOverlay : Component
{
    /// <summary>The sorting order of the overlay's canvas: above any canvas of the app.</summary>
    public const int CanvasSortingOrder = 30000;

    private const float CloseSize = 120f;
    private const float CloseMargin = 30f;
    private const float ChipMargin = 24f;

    private ScreenObject _banner = null!;
    private ScreenObject _fullScreen = null!;
    private ScreenObject _closeControl = null!;
    private ScreenObject _videoPanel = null!;
    private RectTransform _creativeRect = null!;
    private Image _creative = null!;
    private Image _progressFill = null!;
    private Text _countdown = null!;
    private FullScreenAdSession? _session;
    private double _elapsed;
    private bool _videoDone;
    private bool _capturingKeys;

    /// <summary>The centre of the close control on the reference screen, where a tap closes the open ad.</summary>
    public static Vector2 CloseControlPosition => new(Screen.Width - CloseMargin - (CloseSize / 2), Screen.Height - CloseMargin - (CloseSize / 2));

    /// <summary>The centre of the reference screen, where a tap clicks an open full-screen ad.</summary>
    public static Vector2 CreativePosition => new(Screen.Width / 2, Screen.Height / 2);

    /// <summary>The centre of the banner strip on the reference screen.</summary>
    public static Vector2 BannerPosition => new(Screen.Width / 2, BannerHeight / 2);

    /// <summary>The banner strip's height in reference units (its picture is 1080 × 170).</summary>
    public const float BannerHeight = 170f;

    /// <summary>True while the banner strip is up.</summary>
    public bool BannerShown => _banner.ActiveSelf;

    /// <summary>The kind of the full-screen ad that is open, none when none is.</summary>
    public AdFormat? OpenAd => _session?.Format;

    /// <summary>True while a full-screen ad is open and its close control is up.</summary>
    public bool CloseControlShown => _session is not null && _closeControl.ActiveSelf;

    /// <summary>How far the open rewarded video has played, 0 to 1 (0 when none is open).</summary>
    public float VideoProgress => _session?.VideoLength is null ? 0f : _progressFill.FillAmount;

    /// <summary>The countdown under the open rewarded video.</summary>
    public string Countdown => _session?.VideoLength is null ? "" : _countdown.Content;

    internal AdStage? Stage { get; private set; }

    /// <summary>Opens <paramref name="session"/>; false, with nothing changed, while another full-screen ad is open.</summary>
    internal bool TryOpen(FullScreenAdSession session)
    {
        if (_session is not null)
        {
            return false;
        }

        _session = session;
        _elapsed = 0;
        _videoDone = false;
        _creative.Sprite = Engine.Content.LoadSprite(session.CreativePath);
        _creativeRect.AnchoredPosition = Vector2.Zero;
        _videoPanel.SetActive(session.VideoLength is not null);
        _progressFill.FillAmount = 0;
        _countdown.Content = CountdownText(session.VideoLength ?? TimeSpan.Zero);
        _closeControl.SetActive(session.CloseControlDelay <= TimeSpan.Zero);
        _fullScreen.SetActive(true);
        _capturingKeys = true;
        Engine.Input.KeysCaptured = true;
        return true;
    }

    internal static AdOverlay Create(AdStage stage)
    {
        var rect = UIObjects.Create("Ads Overlay", null);
        rect.Stretch();
        var root = rect.ScreenObject;
        root.SetActive(false);
        root.AddComponent<Canvas>().SortingOrder = CanvasSortingOrder;
        var overlay = root.AddComponent<AdOverlay>();
        overlay.Stage = stage;
        root.SetActive(true);
        root.KeepAcrossScenes();
        return overlay;
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        var font = Engine.Content.LoadFont("Fonts/Lato-Bold.ttf");
        BuildBanner();
        BuildFullScreen(font);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var bannerWanted = Stage?.BannerWanted() ?? false;
        if (_banner.ActiveSelf != bannerWanted)
        {
            _banner.SetActive(bannerWanted);
        }

        if (_session is not null)
        {
            StepSession(_session);
        }

        Stage?.CheckImpressions();
    }

    /// <inheritdoc />
    protected override void OnPause(bool paused) => Stage?.OnPause(paused);

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (_capturingKeys)
        {
            Engine.Input.KeysCaptured = false;
        }
    }

    private static GameEngine Engine => GameEngine.Current ?? throw new InvalidOperationException("No engine is running.");

    private static string CountdownText(TimeSpan left) =>
        left > TimeSpan.Zero ? $"Reward in {Math.Ceiling(left.TotalSeconds - 1e-4):0} s" : "Reward granted";

    private static RectTransform Child(string name, ScreenObject parent) => UIObjects.Create(name, parent);

    private void StepSession(FullScreenAdSession session)
    {
        _elapsed += Engine.Time.UnscaledDeltaTime;
        if (!_closeControl.ActiveSelf && Reached(session.CloseControlDelay))
        {
            _closeControl.SetActive(true);
        }

        if (session.VideoLength is { } length)
        {
            var progress = (float)Math.Clamp(_elapsed / length.TotalSeconds, 0, 1);
            _progressFill.FillAmount = progress;
            _countdown.Content = CountdownText(length - TimeSpan.FromSeconds(_elapsed));
            _creativeRect.AnchoredPosition = _videoDone ? Vector2.Zero : new Vector2(0, 18f * MathF.Sin((float)_elapsed * 3f));
            if (!_videoDone && Reached(length))
            {
                _videoDone = true;
                _creativeRect.AnchoredPosition = Vector2.Zero;
                session.VideoCompleted?.Invoke();
            }
        }

        if (ReferenceEquals(_session, session) && _closeControl.ActiveSelf && EscapePressed())
        {
            Close();
        }
    }

    private bool Reached(TimeSpan time) => _elapsed + 1e-4 >= time.TotalSeconds;

    private static bool EscapePressed()
    {
        var events = Engine.Input.FrameEvents;
        for (var i = 0; i < events.Count; i++)
        {
            if (events[i] is { Kind: InputEventKind.KeyDown, Key: Key.Escape })
            {
                return true;
            }
        }

        return false;
    }

    private void Close()
    {
        var session = _session;
        if (session is null || !_closeControl.ActiveSelf)
        {
            return;
        }

        _session = null;
        _fullScreen.SetActive(false);
        _ = ReleaseKeysAtEndOfFrame();
        session.Closed();
    }

    // The key that closed the ad is still down in this frame: the app gets the keys back only once the frame is over.
    private async Awaitable ReleaseKeysAtEndOfFrame()
    {
        await Wait.EndOfFrame();
        if (_session is null && _capturingKeys)
        {
            _capturingKeys = false;
            Engine.Input.KeysCaptured = false;
        }
    }

    private void BuildBanner()
    {
        var rect = Child("Banner", ScreenObject).Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(Screen.Width, BannerHeight));
        _banner = rect.ScreenObject;
        var image = _banner.AddComponent<Image>();
        image.Sprite = Engine.Content.LoadSprite("Ads/Banner.png");
        var button = _banner.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(() => Stage?.BannerClicked?.Invoke());
        _banner.SetActive(false);
    }

    private void BuildFullScreen(Font font)
    {
        _fullScreen = Child("Full-screen ad", ScreenObject).Stretch().ScreenObject;

        var backdrop = Child("Backdrop", _fullScreen).Stretch().ScreenObject.AddComponent<Image>();
        backdrop.Color = Color.Black;

        _creativeRect = Child("Creative", _fullScreen).Stretch();
        _creative = _creativeRect.ScreenObject.AddComponent<Image>();
        _creative.PreserveAspect = true;
        var click = _creativeRect.ScreenObject.AddComponent<Button>();
        click.TargetGraphic = _creative;
        click.OnClick.AddListener(() => _session?.Clicked?.Invoke());

        BuildVideoPanel(font);
        BuildCloseControl(font);
        _fullScreen.SetActive(false);
    }

    private void BuildVideoPanel(Font font)
    {
        _videoPanel = Child("Video", _fullScreen).Stretch().ScreenObject;

        var track = Child("Progress", _videoPanel).Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(Screen.Width, 24f));
        track.ScreenObject.AddComponent<Image>().Color = new Color(0, 0, 0, 0.6f);
        _progressFill = Child("Fill", track.ScreenObject).Stretch().ScreenObject.AddComponent<Image>();
        _progressFill.Color = Color.FromHex("#FFD23F");
        _progressFill.FillMethod = FillMethod.Horizontal;

        // Narrow enough to leave a clear gap before the creative's own "SAMPLE AD" pill at the top centre.
        var label = Child("Countdown", _videoPanel).Place(new Vector2(0, 1), new Vector2(ChipMargin, -ChipMargin), new Vector2(270, 76));
        var plate = label.ScreenObject.AddComponent<Image>();
        plate.Color = new Color(0, 0, 0, 0.55f);
        plate.RaycastTarget = false;
        _countdown = Child("Text", label.ScreenObject).Stretch().ScreenObject.AddComponent<Text>();
        _countdown.Font = font;
        _countdown.FontSize = 34;
        _countdown.Color = Color.White;
    }

    private void BuildCloseControl(Font font)
    {
        var rect = Child("Close", _fullScreen).Place(Vector2.One, new Vector2(-CloseMargin, -CloseMargin), new Vector2(CloseSize, CloseSize));
        _closeControl = rect.ScreenObject;
        var plate = _closeControl.AddComponent<Image>();
        plate.Color = new Color(0, 0, 0, 0.7f);
        var button = _closeControl.AddComponent<Button>();
        button.TargetGraphic = plate;
        button.OnClick.AddListener(Close);
        var cross = Child("Cross", _closeControl).Stretch().ScreenObject.AddComponent<Text>();
        cross.Content = "×";
        cross.Font = font;
        cross.FontSize = 96;
        cross.Color = Color.White;
        _closeControl.SetActive(false);
    }
}
