/// <summary>The full-screen backdrop: the night picture behind the home grid, the light one behind the play screen.</summary>
public sealed class Background : Component
{
    private SpriteRenderer? _sr;

    /// <summary>The picture behind the play screen.</summary>
    public Sprite? lightBackground;

    /// <summary>The picture behind the home grid.</summary>
    public Sprite? nightBackground;

    /// <summary>Shows the play screen's picture.</summary>
    public void GoToPlay() => _sr!.Sprite = lightBackground;

    /// <summary>Shows the home grid's picture.</summary>
    public void BackToMenu() => _sr!.Sprite = nightBackground;

    /// <summary>Finds its renderer and follows the screen changes.</summary>
    protected override void OnStart()
    {
        _sr = GetComponent<SpriteRenderer>();
        this.RegisterListener(EventID.GoToPlay, _ => GoToPlay());
        this.RegisterListener(EventID.BackToMenu, _ => BackToMenu());
    }
}
