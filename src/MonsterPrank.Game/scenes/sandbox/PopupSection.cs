/// <summary>The widget page's popup: a panel that grows in and fades out, closed by its corner button or its Close button.</summary>
internal static class PopupSection
{
    /// <summary>
    /// The children below are placed from the panel's lower-left corner, so the size also sets
    /// their positions: the heading sits at y 950 - 62 = 888 and the corner button is centred at
    /// (730, 920).
    /// </summary>
    private const float Width = 760;
    private const float Height = 950;

    /// <summary>Builds the popup, hidden.</summary>
    public static Popup Build(SandboxPage page)
    {
        var art = page.Art;
        var panel = SandboxLayout.Picture("Popup", page.Canvas, art.Panel, 540, 960, Width, Height);
        var holder = panel.ScreenObject;
        holder.AddComponent<CanvasGroup>();
        var popup = holder.AddComponent<Popup>();

        SandboxLayout.Label("Heading", holder, "Boo!", art.TitleFont, 70, Theme.Light, Width / 2, Height - 62, 500, 110);
        SandboxLayout.Picture("Picture", holder, art.Monster("Ghost"), Width / 2, 560, 380, 380);
        var message = SandboxLayout.Label("Message", holder, "Popups grow in with a little overshoot and fade away when closed.", art.BodyFont, 40, Theme.Ink, Width / 2, 290, 640, 150);
        message.LineSpacing = 1.25f;

        // Shared by both buttons, so either way of closing leaves the same status line, written as
        // soon as Disappear returns.
        void Close()
        {
            popup.Disappear();
            page.Tell("Popup closed");
        }

        // The press feedback goes on before the Button, because PillButton invokes this callback
        // first.
        SandboxLayout.PillButton("Close Button", holder, art, "Close", Width / 2, 120, button => button.AddComponent<HandleMouseDownButton>()).OnClick.AddListener(Close);
        SandboxLayout.IconButton("Corner Close", holder, art.Close, Width - 30, Height - 30, 100).OnClick.AddListener(Close);
        // Hidden last, once its children are in place; the caller decides when it appears.
        popup.Hide();
        return popup;
    }
}
