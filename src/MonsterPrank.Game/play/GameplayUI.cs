using System.Globalization;
using MonsterPrank.Engine.Audio;
using MonsterPrank.Engine.Routines;
using MonsterPrank.Engine.Timing;
using MonsterPrank.Engine.UI.Widgets;
using Vantel;

/// <summary>
/// The play screen's controller: shows the chosen monster, plays its sound once or in a loop while the picture
/// pulses, the sound waves run and the flashlight and the motor pulse once a second, runs the timer countdown
/// (options 1 to 3 unlocked for the visit by a rewarded video) and walks a first-time user through the two-step
/// tutorial. Each monster plays in the voice chosen for it, and while haunting is on, each time the sound ends by
/// itself it comes back after a random pause. It sits on the play screen's own object, which it hides at creation;
/// the HUD switcher shows it.
/// </summary>
public sealed partial class GameplayUI : Component
{
    /// <summary>The text before the time left on the countdown label.</summary>
    public const string CountdownPrefix = "The sound will play in ";

    private const float PulseScale = 1.2f;
    private const float PulseSeconds = 0.5f;
    private const float RestSeconds = 0.15f;
    private const float RestartDelay = 0.2f;
    private const int LastAdLockedOption = 3;
    private const float HauntShortestPause = 10;
    private const float HauntLongestPause = 60;

    /// <summary>The play control's object, moved in draw order by the tutorial.</summary>
    public ScreenObject? playButton;

    /// <summary>The back control's object, moved between parents by the tutorial.</summary>
    public ScreenObject? backButton;

    /// <summary>The tutorial's hint pointing at the back control.</summary>
    public ScreenObject? tutorialBack;

    /// <summary>The tutorial's overlay.</summary>
    public ScreenObject? tutorialPanel;

    /// <summary>The large monster picture.</summary>
    public Image? monster;

    /// <summary>The monster's name; its text is also the name of the sound that plays.</summary>
    public Text? monsterName;

    /// <summary>The loop toggle.</summary>
    public Toggle? loop;

    /// <summary>The timer choice, options 0 to 6 in the order of <see cref="countdownTime"/>.</summary>
    public Dropdown? timer;

    /// <summary>The countdown length in seconds of each timer option; option 0 means no timer.</summary>
    public int[] countdownTime = [0, 15, 30, 45, 60, 120, 300];

    /// <summary>The play toggle: its state is the playing state.</summary>
    public Toggle? isPlaying;

    /// <summary>The screen's large native ad view.</summary>
    public LargeNativeAds? largeNativeAds;

    /// <summary>The countdown label.</summary>
    public Text? cdText;

    /// <summary>The source of the sound started last, or none.</summary>
    public AudioSource? currentAudio;

    /// <summary>The length in seconds of the sound started last.</summary>
    public float audioLength;

    /// <summary>Per timer option: nonzero when it may be used without a rewarded video during this visit.</summary>
    public int[] adsWatched = NewVisitAdsWatched();

    /// <summary>Seconds left in the countdown.</summary>
    public float timeRemain;

    /// <summary>True while a countdown runs.</summary>
    public bool countdown;

    /// <summary>Seconds of playing time until the next flash-and-vibrate pulse.</summary>
    public float pulseCooldown = 1;

    /// <summary>The voice control: the pitch every play of the sound has.</summary>
    public VoicePitch? voicePitch;

    /// <summary>The haunt toggle: while on, a sound that ends by itself comes back after a pause.</summary>
    public Toggle? haunt;

    /// <summary>The seed of the haunt's pauses, so a headless run repeats.</summary>
    public int hauntSeed = 13;

    private DataMonster? _currentMonster;
    private Random? _hauntPauses;
    private Routine? _hauntWait;

    /// <summary>Shows <paramref name="record"/> and clears the timer; logs the play event unless this is the first run.</summary>
    public void GoToPlay(DataMonster record)
    {
        ArgumentNullException.ThrowIfNull(record);
        Log.Info(record.id.ToString(CultureInfo.InvariantCulture));
        _currentMonster = record;
        Required(monster).Sprite = record.mainMonsterSprite;
        Required(monster).GetComponent<MonsterInitials>()?.Show(record);
        Required(monsterName).Content = record.monsterName;
        voicePitch?.Show(record);
        Required(timer).Value = 0;
        if (!PrefAccess.FirstTimePlay())
        {
            LogEvent("PLAY_MONSTER_" + IdText());
        }
    }

    /// <summary>On the way back to the home grid: stops playing, clears the timer and the countdown, hides the back hint and silences every sound.</summary>
    public void BackToMenu()
    {
        SetPlaying(false);
        StopHaunting();
        Required(timer).Value = 0;
        countdown = false;
        tutorialBack?.SetActive(false);
        AudiosManager.Instance.StopAll();
    }

    /// <summary>The settings panel opened: stops playing and hides the large native ad.</summary>
    public void OnSettingOpened()
    {
        SetPlaying(false);
        largeNativeAds?.ScreenObject.SetActive(false);
    }

    /// <summary>The settings panel closed: the large native ad is asked to show again.</summary>
    public void OnSettingClosed() => largeNativeAds?.TryShow();

    /// <summary>Registers the bus listeners, then hides the play screen until the HUD switcher shows it.</summary>
    protected override void OnCreate()
    {
        this.RegisterListener(EventID.GoToPlay, OnGoToPlay);
        this.RegisterListener(EventID.BackToMenu, _ => BackToMenu());
        this.RegisterListener(EventID.OpenSetting, _ => OnSettingOpened());
        this.RegisterListener(EventID.CloseSetting, _ => OnSettingClosed());
        ScreenObject.SetActive(false);
    }

    /// <summary>Each visit: every ad-locked timer option locks again, and the tutorial's layout is set.</summary>
    protected override void OnEnable()
    {
        adsWatched = NewVisitAdsWatched();
        largeNativeAds?.TryShow();
        ShowTutorialPlayStep();
    }

    /// <summary>Attaches the control handlers.</summary>
    protected override void OnStart()
    {
        Required(isPlaying).ValueChanged += OnValueChanged;
        Required(timer).ValueChanged += OnChangedTimer;
        Required(loop).ValueChanged += OnChangedLoop;
        if (haunt is not null)
        {
            haunt.ValueChanged += on =>
            {
                if (!on)
                {
                    StopHaunting();
                }
            };
        }

        if (voicePitch is not null)
        {
            voicePitch.PitchChanged += _ => SetPlaying(false);
        }
    }

    /// <summary>Keeps the loop flag in step, fires the pulses while playing and runs the countdown.</summary>
    protected override void OnUpdate()
    {
        var delta = Time.DeltaTime;
        if (Required(isPlaying).IsOn)
        {
            if (currentAudio != null)
            {
                currentAudio.Loop = Required(loop).IsOn;
            }

            if (pulseCooldown > 0)
            {
                pulseCooldown -= delta;
            }
            else
            {
                PulseFeedback();
                pulseCooldown = 1;
            }
        }

        if (countdown)
        {
            var before = timeRemain;
            timeRemain -= delta;
            var label = Required(cdText);

            // The label shows whole seconds: its text is made again only when the second changes.
            if ((int)before != (int)timeRemain)
            {
                label.Content = CountdownPrefix + FormatTime(timeRemain);
            }

            if (timeRemain < 0)
            {
                countdown = false;
                label.ScreenObject.SetActive(false);
                PlayWhenCountdownComplete();
            }
        }
    }

    private static int[] NewVisitAdsWatched() => [1, 0, 0, 0, 1, 1, 1];

    private static T Required<T>(T? reference)
        where T : class => reference ?? throw new InvalidOperationException("The play screen is missing a reference set in the scene data.");

    private static void LogEvent(string eventName) =>
        AnalyticsEvents.SendOrWarn(eventName, "GameplayUI: no analytics manager; " + eventName + " is not sent");

    private void OnGoToPlay(object? param)
    {
        if (param is DataMonster record)
        {
            GoToPlay(record);
        }
        else
        {
            Log.Warning("GameplayUI: GoToPlay came without a monster");
        }
    }

    private string IdText() => (_currentMonster?.id ?? 0).ToString(CultureInfo.InvariantCulture);
}
