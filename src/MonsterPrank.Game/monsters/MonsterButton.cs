using System.Globalization;
using MonsterPrank.Engine.Tweens;
using Vantel;
using Vantel.Utility;

/// <summary>
/// One monster card of the home grid. An unlocked card opens the monster's play screen after an interstitial
/// opportunity; a locked card offers a rewarded video, and every video earned counts one step towards unlocking the
/// monster for good. The last needed video opens the play screen at once.
/// </summary>
public sealed class MonsterButton : Component
{
    private const float AppearSeconds = 0.3f;
    private const float AppearScale = 0.5f;
    private const string UnlockCountEvent = "REWARD_COUNT_UNLOCK";

    /// <summary>The monster's name.</summary>
    public Text? monsterName;

    /// <summary>The unlock progress text, "UNLOCK (watched/needed)".</summary>
    public Text? adsWatched;

    /// <summary>The monster's picture.</summary>
    public Image? monsterIcon;

    /// <summary>The lock overlay, shown while the monster is locked.</summary>
    public ScreenObject? lockObj;

    /// <summary>The card's group transparency, faded in when the card appears.</summary>
    public CanvasGroup? canvasGroup;

    private Image? _image;
    private DataMonster? _data;
    private bool _isUnlocked;

    /// <summary>Fills the card for <paramref name="record"/>: name, picture, card background, lock overlay and progress text.</summary>
    public void Init(DataMonster record)
    {
        ArgumentNullException.ThrowIfNull(record);
        _image = GetComponent<Image>();
        _data = record;
        var theme = UIManager.Instance;
        if (monsterName is not null)
        {
            monsterName.Content = record.monsterName;
            monsterName.Color = theme.textColor;
        }

        if (monsterIcon is not null)
        {
            monsterIcon.Sprite = record.mainMonsterSprite;
            monsterIcon.GetComponent<MonsterInitials>()?.Show(record);
        }

        if (_image is not null)
        {
            _image.Sprite = theme.selectCard;
        }

        CheckIsUnlockedMonster(record);
        ShowProgress(record);
    }

    /// <summary>
    /// The card's press: an unlocked card sets the play state, asks for an interstitial whose answer opens the play
    /// screen whatever it is, and lets the back key return to the grid; a locked card asks for a rewarded video and
    /// counts it when it is earned.
    /// </summary>
    public void ButtonPressed()
    {
        var data = _data ?? throw new InvalidOperationException($"{Name}: the card was pressed before it was filled.");
        if (_isUnlocked)
        {
            GameManager.Instance.currentState = State.Gameplay;
            Ads.ShowInterstitial(_ => this.PostEvent(EventID.GoToPlay, data));
            AndroidBackButton.AddAction(UIManager.Instance.BackToMenu);
            return;
        }

        Ads.ShowRewardedVideo(earned =>
        {
            if (earned)
            {
                OnRewardSuccess();
            }
        });
    }

    /// <summary>
    /// Counts one earned video for this card: the one-time unlock event and the count event are sent, the stored count
    /// rises by one, and when that unlocks the monster its play screen opens at once, without an interstitial.
    /// </summary>
    public void OnRewardSuccess()
    {
        var data = _data ?? throw new InvalidOperationException($"{Name}: a reward arrived for a card that was never filled.");
        GameManager.Instance.LogUserWatchAdsToUnlock(data);
        LogCountEvent();
        PrefAccess.WatchAdsToUnlock(data);
        if (CheckIsUnlockedMonster(data))
        {
            this.PostEvent(EventID.GoToPlay, data);
        }

        ShowProgress(data);
    }

    /// <summary>Reads the stored unlock state of <paramref name="record"/>, caches it and shows or hides the lock overlay.</summary>
    public bool CheckIsUnlockedMonster(DataMonster record)
    {
        _isUnlocked = PrefAccess.CheckMonsterUnlocked(record);
        SetLockStatus(_isUnlocked);
        return _isUnlocked;
    }

    /// <summary>Shows the lock overlay when <paramref name="unlocked"/> is false and hides it when true.</summary>
    public void SetLockStatus(bool unlocked)
    {
        if (lockObj != null)
        {
            lockObj.SetActive(!unlocked);
        }
    }

    /// <summary>The card starts see-through and at half size, ready to appear.</summary>
    protected override void OnCreate()
    {
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = 0;
        }

        ScreenObject.Transform.LocalScale = new System.Numerics.Vector3(AppearScale);
    }

    /// <summary>Fades the card in and grows it to full size, both over 0.3 s.</summary>
    protected override void OnStart()
    {
        canvasGroup?.TweenAlpha(1, AppearSeconds);
        ScreenObject.Transform.TweenScale(1, AppearSeconds);
    }

    private static AdsManager Ads =>
        MasterControl.Instance?._adsManager ?? throw new InvalidOperationException("MONSTER BUTTON: there is no ads manager to ask for an ad.");

    private static void LogCountEvent() =>
        AnalyticsEvents.SendOrWarn(UnlockCountEvent, "MONSTER BUTTON: no analytics manager; " + UnlockCountEvent + " was not sent");

    private void ShowProgress(DataMonster record)
    {
        if (adsWatched is not null)
        {
            adsWatched.Content = "UNLOCK (" + PrefAccess.GetNumOfAdsWatched(record).ToString(CultureInfo.InvariantCulture)
                + "/" + record.adToUnlock.ToString(CultureInfo.InvariantCulture) + ")";
        }
    }
}
