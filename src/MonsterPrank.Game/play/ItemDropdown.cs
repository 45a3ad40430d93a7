/// <summary>
/// On one option of the play screen's timer list: shows the option's ad badge when it is one of the options that
/// need a rewarded video and that video has not been watched in this visit.
/// </summary>
public sealed class ItemDropdown : Component
{
    /// <summary>The option's ad badge; authored hidden.</summary>
    public ScreenObject? adIcon;

    /// <summary>The timer options that may need a rewarded video.</summary>
    public int[] adIndex = [1, 2, 3];

    /// <summary>Reads the visit's unlocks from the play screen above and shows the badge of a locked option.</summary>
    protected override void OnStart()
    {
        var adsWatched = FindScreen()?.adsWatched;
        if (adsWatched is null || adIcon == null)
        {
            return;
        }

        foreach (var index in adIndex)
        {
            if (Name.Contains("Item " + index, StringComparison.Ordinal) && index < adsWatched.Length && adsWatched[index] == 0)
            {
                adIcon.SetActive(true);
                return;
            }
        }
    }

    private GameplayUI? FindScreen()
    {
        for (var node = ScreenObject.Parent; node is not null; node = node.Parent)
        {
            if (node.GetComponent<GameplayUI>() is { } screen)
            {
                return screen;
            }
        }

        return null;
    }
}
