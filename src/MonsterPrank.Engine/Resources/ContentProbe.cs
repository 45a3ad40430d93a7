using MonsterPrank.Engine.Audio;

namespace MonsterPrank.Engine.Resources;

/// <summary>Tells whether a file of the content can be used, without loading it for play and without writing to the log.</summary>
public static class ContentProbe
{
    /// <summary>What is wrong with the sound at <paramref name="relativePath"/> (not inside the folder, missing, not a WAV the engine plays, or empty), or none when it plays.</summary>
    public static string? SoundProblem(ContentFolder content, string relativePath)
    {
        ArgumentNullException.ThrowIfNull(content);
        string full;
        try
        {
            full = content.PathOf(relativePath);
        }
        catch (ArgumentException)
        {
            return $"\"{relativePath}\" is not a path inside the content folder";
        }

        try
        {
            using var stream = File.OpenRead(full);
            return WavHeader.Read(stream).FrameCount == 0 ? "the sound holds no samples" : null;
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            return "the sound is missing";
        }
        catch (InvalidDataException ex)
        {
            return "not a WAV this app plays: " + ex.Message;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return "the sound cannot be read: " + ex.Message.ReplaceLineEndings(" ");
        }
    }
}
