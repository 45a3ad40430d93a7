using System.Collections;
using MonsterPrank.Engine.Routines;
using MonsterPrank.Engine.Tweens;
using Vantel;

// The play toggle and the loop: starting and stopping the sound, the picture's pulse while it plays, the replay check.
public sealed partial class GameplayUI
{
    /// <summary>Flips the play toggle through the game state, for binding to a control.</summary>
    public void Play() => GameManager.Instance.Play();

    /// <summary>The play toggle changed: starts or stops the sound, the pulsing picture and the sound waves.</summary>
    public void OnValueChanged(bool on)
    {
        if (on)
        {
            StopHaunting();
            MonsterIdle(true);
            GameManager.Instance.SetParticleStatus(true);
            (currentAudio, audioLength) = AudiosManager.Instance.Play(Required(monsterName).Content, voicePitch?.Pitch ?? 1);
            if (currentAudio != null)
            {
                StartRoutine(CheckCanReplay(audioLength));
            }

            return;
        }

        StopAllRoutines();
        MonsterIdle(false);
        GameManager.Instance.SetParticleStatus(false);
        AudiosManager.Instance.StopAll();
        if (PrefAccess.FirstTimePlay())
        {
            ShowTutorialBackStep();
        }
    }

    /// <summary>The loop toggle changed: switching it on stops the sound, so the next play loops from its start.</summary>
    public void OnChangedLoop(bool on)
    {
        if (on)
        {
            SetPlaying(false);
        }
    }

    /// <summary>Starts (the picture breathes between 1 and 1.2, for ever) or stops (back to 1) the picture's pulsing.</summary>
    public void MonsterIdle(bool on)
    {
        var transform = Required(monster).ScreenObject.Transform;
        Tweening.Kill(transform);
        if (on)
        {
            transform.TweenScale(PulseScale, PulseSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
        else
        {
            transform.TweenScale(1, RestSeconds);
        }
    }

    /// <summary>After each pass of the clip: goes on, with a "LOOP_" event, while the source loops; otherwise stops playing.</summary>
    public IEnumerator CheckCanReplay(float seconds)
    {
        yield return new WaitSeconds(seconds);
        if (currentAudio != null && currentAudio.Loop)
        {
            LogEvent("LOOP_" + IdText());
            StartRoutine(CheckCanReplay(seconds));
        }
        else
        {
            SetPlaying(false);
            if (haunt is { IsOn: true })
            {
                _hauntWait = StartRoutine(HauntPause());
            }
        }
    }

    private void SetPlaying(bool on) => Required(isPlaying).IsOn = on;
}
