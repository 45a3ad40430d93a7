using System.Collections;
using System.Globalization;
using MonsterPrank.Engine.Routines;
using Vantel;

// Haunting: the random pause before the next play, and its end.
public sealed partial class GameplayUI
{
    /// <summary>Haunting: after a random pause of 10 to 60 s of game time, the sound plays again.</summary>
    public IEnumerator HauntPause()
    {
        _hauntPauses ??= new Random(hauntSeed);
        var pause = HauntShortestPause + ((float)_hauntPauses.NextDouble() * (HauntLongestPause - HauntShortestPause));
        Log.Info("HAUNT: " + IdText() + " comes back in " + pause.ToString("0.0", CultureInfo.InvariantCulture) + " s");
        yield return new WaitSeconds(pause);
        _hauntWait = null;
        LogEvent("HAUNT_" + IdText());
        SetPlaying(true);
    }

    // A play the user starts, a timer chosen, haunting switched off or leaving the screen ends the pause before a haunted play.
    private void StopHaunting()
    {
        StopRoutine(_hauntWait);
        _hauntWait = null;
    }
}
