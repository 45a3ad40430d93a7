/// <summary>What the sections of the widget page share while it is built: the art, the canvas and the status line.</summary>
/// <param name="Art">The page's pictures and fonts.</param>
/// <param name="Canvas">The canvas the sections build on.</param>
/// <param name="Status">The line at the foot of the page that says what the last control did.</param>
internal sealed record SandboxPage(SandboxArt Art, ScreenObject Canvas, Text Status)
{
    public void Tell(string message) => Status.Content = message;
}
