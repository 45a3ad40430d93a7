/// <summary>
/// The dialog that names a monster dropped on the window, in the look of the app's prompts: a dark veil that takes
/// the pointer, the panel with its title, the line that guides or says what is wrong, the name field, and the Add
/// and Cancel controls. It has a canvas of its own, under the prompts and the ads.
/// </summary>
public static class NameDialogLayout
{
    /// <summary>The drawing order of the dialog's canvas: above the app, under the prompts.</summary>
    public const int SortingOrder = 90;

    /// <summary>The dialog's title.</summary>
    public const string Title = "Your Monster";

    private const float PopupWidth = 860;
    private const float PopupHeight = 1075;
    private const float HeaderHeight = PopupHeight * 158 / 1200;

    private static readonly Color _field = new(0.93f, 0.91f, 1f);

    /// <summary>Builds the dialog, closed, with its controller on the canvas.</summary>
    public static OwnMonsterDialog Build(Theme theme)
    {
        ArgumentNullException.ThrowIfNull(theme);
        var canvas = UIObjects.CreateCanvas("My Monsters Dialog", SortingOrder).ScreenObject;
        var dialog = canvas.AddComponent<OwnMonsterDialog>();
        var panel = UIObjects.Create("Name Panel", canvas).Stretch().ScreenObject;
        panel.AddComponent<Image>().Color = Theme.Veil;

        var box = UiKit.Centered("Popup", panel, Vector2.Zero, new Vector2(PopupWidth, PopupHeight)).ScreenObject;
        box.AddComponent<Image>().Sprite = theme.Ui("Panel");
        var labelFont = theme.LabelFont;
        UiKit.CenteredLabel("Title", box, Title, theme.TitleFont, 84, Theme.Light, new Vector2(0, (PopupHeight - HeaderHeight) / 2), new Vector2(PopupWidth - 80, HeaderHeight));
        dialog.message = UiKit.CenteredLabel("Message", box, "", labelFont, 46, Theme.Ink, new Vector2(0, 250), new Vector2(PopupWidth - 140, 200));

        var field = UiKit.Centered("Name Field", box, new Vector2(0, 70), new Vector2(PopupWidth - 140, 130)).ScreenObject;
        var plate = field.AddComponent<Image>();
        plate.Sprite = UiKit.RoundedSprite((int)PopupWidth - 140, 130, 40);
        plate.Color = _field;
        dialog.nameField = UIObjects.AddText(UIObjects.Create("Name", field).Stretch(), "", theme.TitleFont, 64, Theme.Ink);

        var add = UiKit.PillButton("Add Button", box, theme, "Add", new Vector2(0, -170));
        add.OnClick.AddListener(dialog.Confirm);
        var cancel = UiKit.PillButton("Cancel Button", box, theme, "Cancel", new Vector2(0, -350));
        cancel.OnClick.AddListener(dialog.Close);
        foreach (var control in new[] { add, cancel })
        {
            control.ScreenObject.AddComponent<ClickSound>().soundName = ContentSounds.ClickSound;
        }

        dialog.panel = panel;
        dialog.soundOnly = [field, add.ScreenObject];
        panel.SetActive(false);
        return dialog;
    }
}
