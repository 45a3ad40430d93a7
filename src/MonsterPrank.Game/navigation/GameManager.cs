using System.Globalization;
using MonsterPrank.Engine.Async;
using MonsterPrank.Engine.Rendering.Particles;
using MonsterPrank.Engine.Storage;
using MonsterPrank.Engine.Timing;
using MonsterPrank.Platform;
using MonsterPrank.Platform.Network;
using Vantel;

/// <summary>
/// The app-wide state of the main scene: home grid or play screen, the vibration and flash settings,
/// the frame rate, and a few device operations.
/// </summary>
public sealed class GameManager : Singleton<GameManager>
{
    private const string VibrationKey = "Vibration";
    private const string FlashKey = "Flash";

    /// <summary>Which screen is active.</summary>
    public State currentState = State.Home;

    /// <summary>Vibration pulses on the play screen are allowed.</summary>
    public bool vibrationOn;

    /// <summary>Flashlight flashing on the play screen is allowed.</summary>
    public bool flashOn;

    /// <summary>Set once the pointer has been pressed on a native ad's clickable area; false at start.</summary>
    public bool nativeClick;

    /// <summary>The play screen's play/stop toggle, set in the scene data.</summary>
    public Toggle? IsPlaying;

    /// <summary>The sound-wave particle effect shown while a monster plays, set in the scene data.</summary>
    public ParticleSystem? wave;

    /// <summary>Sets <see cref="currentState"/>.</summary>
    public void SetState(State state) => currentState = state;

    /// <summary>Flips the play toggle; the play screen's change handler does the rest.</summary>
    public void Play()
    {
        Log.Info("play");
        if (IsPlaying is not null)
        {
            IsPlaying.IsOn = !IsPlaying.IsOn;
        }
    }

    /// <summary>
    /// Starts (true) or stops (false) the sound-wave effect: stopping clears its particles first; its object is
    /// switched on or off with it. Without an effect in the scene data only the log line is written, with a warning.
    /// </summary>
    public void SetParticleStatus(bool status)
    {
        if (!status && wave != null)
        {
            wave.Clear();
            wave.Stop();
        }

        Log.Info("particle " + (status ? "True" : "False"));
        if (wave == null)
        {
            Log.Warning("GameManager: there is no wave effect to switch");
            return;
        }

        wave.ScreenObject.SetActive(status);
        if (status)
        {
            wave.Play();
        }
    }

    /// <summary>Asks the boot object's ads facade to show the banner; without a boot object the request is logged as an error.</summary>
    public void ShowBanner()
    {
        var boot = MasterControl.Instance;
        if (boot == null)
        {
            Log.Error("GameManager: there is no boot object to show the banner");
            return;
        }

        boot.ShowBanner();
    }

    /// <summary>Starts the hide routine (five hide requests over 0.5 s) and returns at once.</summary>
    public void HideBanner() => _ = HideBannerRoutine();

    /// <summary>Inverts the vibration setting and stores it.</summary>
    public void ToggleVibration()
    {
        vibrationOn = !vibrationOn;
        Settings.SetInt(VibrationKey, vibrationOn ? 1 : 0);
    }

    /// <summary>Inverts the flash setting and stores it.</summary>
    public void ToggleFlash()
    {
        flashOn = !flashOn;
        Settings.SetInt(FlashKey, flashOn ? 1 : 0);
    }

    /// <summary>True when the phone reports the network as reachable by carrier data or local network.</summary>
    public bool CheckInternet()
    {
        var reachability = PlatformServices.Current?.Network.Reachability ?? NetworkReachability.NotReachable;
        return reachability != NetworkReachability.NotReachable;
    }

    /// <summary>Opens the phone's Wi-Fi settings; a failure is logged and nothing is shown.</summary>
    public void OpenWifiSetting() => WifiSettings.Open();

    /// <summary>Sends the one-time unlock event of a monster at the first rewarded ad watched for it.</summary>
    public void LogUserWatchAdsToUnlock(DataMonster data)
    {
        if (PrefAccess.IsWatchedAdsToUnlockMonster(data))
        {
            return;
        }

        var eventName = string.Format(CultureInfo.InvariantCulture, "REWARD_UNLOCK_{0}", data.id);
        if (AnalyticsEvents.SendOrWarn(eventName, "GameManager: no analytics manager; " + eventName + " will be sent next time"))
        {
            PrefAccess.SetWatchedAdsToUnlock(data);
        }
    }

    /// <summary>Sets the frame rate, reads the settings and switches the play toggle off.</summary>
    protected override void OnStart()
    {
        Time.TargetFrameRate = 60;
        vibrationOn = Settings.GetInt(VibrationKey, 1) == 1;
        flashOn = Settings.GetInt(FlashKey, 0) == 1;
        if (IsPlaying is not null)
        {
            IsPlaying.IsOn = false;
        }

        if (!PrefAccess.FirstTimePlay())
        {
            ShowBanner();
        }

        this.RegisterListener(EventID.GoToPlay, _ => HideBanner());
        this.RegisterListener(EventID.BackToMenu, _ => ShowBanner());
    }

    // Five hide requests, 0.1 s of game time apart: a banner that finishes loading or showing meanwhile goes too.
    private static async Awaitable HideBannerRoutine()
    {
        for (var i = 0; i < 5; i++)
        {
            try
            {
                (MasterControl.Instance ?? throw new InvalidOperationException("There is no boot object to hide the banner.")).HideBanner();
            }
            catch (Exception ex)
            {
                Log.Error(ex.ToString());
            }

            await Wait.Seconds(0.1f);
        }
    }
}
