/// <summary>
/// Shows a monster's picture on an image, or, for a monster the user added without one, its name's initials on a
/// disc of one of the theme's colours, chosen by its id. The initials are drawn live; nothing is stored.
/// </summary>
public sealed class MonsterInitials : Component
{
    /// <summary>The image that shows the picture or the disc.</summary>
    public Image? picture;

    /// <summary>The label of the initials, over the disc.</summary>
    public Text? initials;

    /// <summary>The disc the initials sit on.</summary>
    public Sprite? disc;

    /// <summary>The theme's colours the disc takes, one by id.</summary>
    public Color[] themeColors = [];

    /// <summary>The initials of <paramref name="name"/>: the first letter of its first and of its last word, upper case; "?" when it has no letter.</summary>
    public static string InitialsOf(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var words = name.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)
            .Select(word => word.FirstOrDefault(char.IsLetterOrDigit))
            .Where(letter => letter != default)
            .ToList();
        return words.Count switch
        {
            0 => "?",
            1 => char.ToUpperInvariant(words[0]).ToString(),
            _ => string.Concat(char.ToUpperInvariant(words[0]), char.ToUpperInvariant(words[^1])),
        };
    }

    /// <summary>Shows <paramref name="record"/>'s picture, or its initials when it has none.</summary>
    public void Show(DataMonster record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var image = picture ?? throw new InvalidOperationException($"{Name}: there is no image to show the monster on.");
        var hasPicture = record.mainMonsterSprite is not null;
        image.Sprite = hasPicture ? record.mainMonsterSprite : disc;
        image.Color = hasPicture || themeColors.Length == 0 ? Color.White : themeColors[Math.Abs(record.id % themeColors.Length)];
        if (initials is not null)
        {
            initials.Content = hasPicture ? "" : InitialsOf(record.monsterName);
            initials.ScreenObject.SetActive(!hasPicture);
        }
    }
}
