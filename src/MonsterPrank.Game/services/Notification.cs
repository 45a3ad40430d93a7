using MonsterPrank.Platform;
namespace Vantel.Notification;

/// <summary>One reminder text, set in the scene data: a title and a message that is shown framed by emoji.</summary>
public sealed class Notification
{
    private static readonly string[] _oldSystemMarkers = ["4.0", "4.1", "4.2", "4.3", "4.4", "5.0", "5.1", "5.2"];

    private static readonly string[] _oldSystemDecorations = [" "];

    private static readonly string[] _emojiDecorations = ["\U0001F381", "\U0001F929", "\u23F0"];

    /// <summary>The notification's title.</summary>
    public string title;

    /// <summary>The notification's body, before decoration.</summary>
    public string message;

    /// <summary>A reminder with <paramref name="title"/> and <paramref name="message"/>.</summary>
    public Notification(string title, string message)
    {
        this.title = title;
        this.message = message;
    }

    /// <summary>
    /// The message between a prefix and a suffix picked at random (each on its own) from the gift, star-struck and
    /// alarm-clock emoji, or from a single blank on an old system whose description names one of its versions
    /// anywhere. When anything fails, the error is logged and the plain message returned.
    /// </summary>
    public string GetMessageWithIcon()
    {
        try
        {
            var system = PlatformServices.Installed.Notifications.OperatingSystemDescription;
            var decorations = Array.Exists(_oldSystemMarkers, marker => system.Contains(marker, StringComparison.Ordinal))
                ? _oldSystemDecorations
                : _emojiDecorations;
            var prefix = decorations[Random.Shared.Next(decorations.Length)];
            var suffix = decorations[Random.Shared.Next(decorations.Length)];
            return prefix + message + suffix;
        }
        catch (Exception ex)
        {
            Log.Error(ex.ToString());
            return message;
        }
    }
}
