using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.UI;

/// <summary>What the sections of the widget page share while it is built: the art, the canvas and the status line.</summary>
internal sealed class SandboxPage
{
    public SandboxPage(SandboxArt art, ScreenObject canvas, Text status)
    {
        Art = art;
        Canvas = canvas;
        Status = status;
    }

    public SandboxArt Art { get; }

    public ScreenObject Canvas { get; }

    /// <summary>The line at the foot of the page that says what the last control did.</summary>
    public Text Status { get; }

    public void Tell(string message) => Status.Content = message;
}
