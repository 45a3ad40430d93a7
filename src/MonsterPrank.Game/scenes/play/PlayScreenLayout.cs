using MonsterPrank.Engine.Rendering.Particles;
using static UiKit;

/// <summary>
/// The play screen's look, inside the "Gameplay" HUD. Positions are centres on the reference screen (1080 × 1920,
/// y up), measured from the HUD's lower-left corner. The HUD's children, in draw order, are the play control, the
/// stage (halo, picture, name, back control), the controls (loop, timer, their captions, the countdown, the space of
/// the large native ad), the tutorial overlay and the timer list; the tutorial moves the play and back controls
/// within that order.
/// </summary>
public static class PlayScreenLayout
{
    /// <summary>The back control, top left.</summary>
    public static readonly Vector2 BackCentre = new(110, 1800);

    /// <summary>The monster picture; the sound waves spread from the same point.</summary>
    public static readonly Vector2 PictureCentre = new(540, 1360);

    /// <summary>The monster picture's size at rest (it pulses to 1.2 times while playing).</summary>
    public static readonly Vector2 PictureSize = new(580, 580);

    /// <summary>The monster's name, under the picture.</summary>
    public static readonly Vector2 NameCentre = new(PictureCentre.X, 945);

    /// <summary>The play/stop control, in the middle of the controls row.</summary>
    public static readonly Vector2 PlayCentre = new(540, 740);

    /// <summary>The loop control, left of play.</summary>
    public static readonly Vector2 LoopCentre = PlayCentre - new Vector2(ControlStep, 0);

    /// <summary>The timer control, right of play.</summary>
    public static readonly Vector2 TimerCentre = PlayCentre + new Vector2(ControlStep, 0);

    /// <summary>The haunt control, left of the picture.</summary>
    public static readonly Vector2 HauntCentre = new(112, PictureCentre.Y);

    /// <summary>The lowest (deepest) step of the voice control, right of the picture; the others stack above it.</summary>
    public static readonly Vector2 VoiceBottom = new(990, 1150);

    /// <summary>The countdown label, under the controls row.</summary>
    public static readonly Vector2 CountdownCentre = new(PlayCentre.X, 500);

    /// <summary>The space kept for the large native ad, at the foot of the screen (no banner shows here).</summary>
    public static readonly Vector2 NativeAdCentre = new(540, 225);

    /// <summary>The size of the native ad's space: the size the large view's layout is drawn for.</summary>
    public static readonly Vector2 NativeAdSize = NativeAdsSceneData.LargeViewSize;

    // From the play control's centre to the loop's and the timer's.
    private const float ControlStep = 290;
    private const float CaptionY = 605;
    private static readonly Vector2 _captionSize = new(230, 68);
    private static readonly Vector2 _countdownSize = new(880, 104);

    /// <summary>
    /// Builds the play screen under <paramref name="gameplayHud"/> and gives the play toggle and the sound waves for the
    /// game state, with the controller. The controller hides the HUD when it is created, so the HUD may come active or not.
    /// </summary>
    public static PlayScreenParts Build(ScreenObject gameplayHud, Theme theme)
    {
        ArgumentNullException.ThrowIfNull(gameplayHud);
        ArgumentNullException.ThrowIfNull(theme);
        var art = new PlayScreenArt(theme);

        // The controller registers on the bus at its creation, ahead of the HUD switcher, which needs its object active.
        gameplayHud.SetActive(true);
        var play = PlayControlsLayout.BuildPlay(gameplayHud, art, PlayCentre);
        var stage = Fill("Stage", gameplayHud).ScreenObject;
        var controls = Fill("Controls", gameplayHud).ScreenObject;
        var tutorial = PlayTutorialLayout.Build(gameplayHud, art, PlayCentre, BackCentre);

        Picture("Halo", stage, art.Glow, PictureCentre, PictureSize * 1.25f, new Color(1f, 1f, 1f, 0.7f)).RaycastTarget = false;
        var monster = Picture("Monster", stage, null, PictureCentre, PictureSize);
        monster.PreserveAspect = true;
        monster.RaycastTarget = false;
        InitialsLayout.Add(monster, InitialsLayout.Disc(), art.TitleFont, 230);
        var name = Label("Monster Name", stage, "", art.TitleFont, 100, Theme.Ink, NameCentre, new Vector2(980, 130));
        var back = PlayControlsLayout.BuildBack(stage, art, BackCentre);

        var loop = PlayControlsLayout.BuildLoop(controls, art, LoopCentre);
        Chip("Loop Caption", controls, art, "Loop", LoopCentre.X);
        var timer = PlayTimerLayout.Build(controls, gameplayHud, art, TimerCentre);
        timer.CaptionText = Chip("Timer Caption", controls, art, "", TimerCentre.X);
        var haunt = PlayControlsLayout.BuildHaunt(controls, art, art.Ghost, HauntCentre);
        var hauntCaption = Plate("Haunt Caption", controls, HauntCentre - new Vector2(0, 128), new Vector2(180, 60), 30, PlayScreenArt.Plate).ScreenObject;
        Caption(hauntCaption, "Haunt", art.LabelFont, 38, Theme.Ink);
        var voice = PlayVoiceLayout.Build(controls, art, VoiceBottom);
        var countdown = Countdown(controls, art);
        var nativeAd = NativeAdsSceneData.BuildLargeView(controls, theme, NativeAdCentre, NativeAdSize);

        var wave = BuildWave(art);
        var screen = gameplayHud.AddComponent<GameplayUI>();
        screen.playButton = play.ScreenObject;
        screen.backButton = back;
        screen.tutorialPanel = tutorial.Panel;
        screen.tutorialBack = tutorial.BackHint;
        screen.monster = monster;
        screen.monsterName = name;
        screen.loop = loop;
        screen.timer = timer;
        screen.isPlaying = play;
        screen.cdText = countdown;
        screen.largeNativeAds = nativeAd;
        screen.haunt = haunt;
        screen.voicePitch = voice;
        return new PlayScreenParts(play, wave, screen, stage);
    }

    // A light rounded chip with a label, under a control of the row.
    private static Text Chip(string name, ScreenObject parent, PlayScreenArt art, string text, float x)
    {
        var chip = Plate(name, parent, new Vector2(x, CaptionY), _captionSize, _captionSize.Y / 2, PlayScreenArt.Plate).ScreenObject;
        return Caption(chip, text, art.LabelFont, 44, Theme.Ink);
    }

    // The countdown: white text on a green pill, hidden until a timer runs. The label and its pill are one object.
    private static Text Countdown(ScreenObject parent, PlayScreenArt art)
    {
        var pill = Plate("Countdown", parent, CountdownCentre, _countdownSize, _countdownSize.Y / 2, PlayScreenArt.Go).ScreenObject;
        var text = pill.AddComponent<Text>();
        text.Font = art.LabelFont;
        text.FontSize = 50;
        text.Color = Theme.Light;
        pill.SetActive(false);
        return text;
    }

    // Rings of sound that swell out from behind the monster and fade before they reach the name, drawn in the world
    // behind the canvas: the camera shows one world unit per reference unit, so the picture's reference centre is also
    // the world point.
    private static ParticleSystem BuildWave(PlayScreenArt art)
    {
        var holder = new ScreenObject("Wave");
        holder.Transform.LocalPosition = new Vector3(PictureCentre, 0);
        var wave = holder.AddComponent<ParticleSystem>();
        wave.Sprite = art.SoundRing;
        wave.Shape = ParticleShape.Point;
        wave.StartSpeed = 0;
        wave.Lifetime = 1.1f;
        wave.EmissionRate = 3.5f;
        wave.StartSize = PictureSize.X * 0.8f;
        wave.EndSize = PictureSize.X * 1.4f;
        wave.StartColor = new Color(1f, 1f, 1f, 0.9f);
        wave.EndColor = new Color(1f, 0.55f, 0.85f, 0f);
        wave.Seed = 11;
        holder.SetActive(false);
        return wave;
    }
}
