using MonsterPrank.Platform.Device;
using Vantel;

// The once-a-second flash and vibration pulse while the sound plays.
public sealed partial class GameplayUI
{
    /// <summary>One pulse: the flashlight for 0.5 s and a short haptic, each when its setting is on.</summary>
    public void PulseFeedback()
    {
        var game = GameManager.Instance;
        if (game.flashOn)
        {
            Util.Flashing(0.5f);
        }

        if (game.vibrationOn)
        {
            Util.Vibrate(static () => Haptics.ContinuousHaptic(0.1f, 0.05f, 0.5f));
        }
    }
}
