using MonsterPrank.Engine.InputSystem;

/// <summary>
/// The desktop's Space key: on the play screen, with nothing open above it, it plays or stops the monster as the
/// play control does.
/// </summary>
public sealed class PlayKey : Component
{
    /// <summary>The name of the HUD on which the key works.</summary>
    public string playHud = "Gameplay";

    /// <summary>Flips the play toggle when Space goes down on the play screen.</summary>
    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(Key.Space) && ScreenGate.IsUp(playHud))
        {
            GameManager.Instance.Play();
        }
    }
}
