using System.Globalization;
using System.Text.Json;
using MonsterPrank.Engine.Logging;

namespace MonsterPrank.Desktop.Hosting;

/// <summary>
/// Where the window was and how large, and whether it was fullscreen, as kept in <see cref="FileName"/> in the data
/// folder between runs. The size and position are those of the window when it was last windowed.
/// </summary>
/// <param name="Width">The window's width in pixels.</param>
/// <param name="Height">The window's height in pixels.</param>
/// <param name="X">The left edge of the window on the desktop.</param>
/// <param name="Y">The top edge of the window on the desktop.</param>
/// <param name="Fullscreen">Whether the window filled the screen.</param>
internal readonly record struct WindowPlacement(int Width, int Height, int X, int Y, bool Fullscreen)
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "window.json";

    private const int MinimumSide = 100;
    private const int Farthest = 100_000;

    /// <summary>
    /// Reads the placement kept in <paramref name="dataFolder"/>; none when there is no file yet. A file that cannot be
    /// read or holds what no window could have is ignored with one warning.
    /// </summary>
    public static WindowPlacement? Load(string dataFolder, EngineLog log)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            var root = document.RootElement;
            var placement = new WindowPlacement(
                root.GetProperty("width").GetInt32(),
                root.GetProperty("height").GetInt32(),
                root.GetProperty("x").GetInt32(),
                root.GetProperty("y").GetInt32(),
                root.GetProperty("fullscreen").GetBoolean());
            if (placement.Width is >= MinimumSide and <= Farthest && placement.Height is >= MinimumSide and <= Farthest
                && Math.Abs(placement.X) <= Farthest && Math.Abs(placement.Y) <= Farthest)
            {
                return placement;
            }

            log.Warning($"Desktop: {path} holds a window of {placement.Width} x {placement.Height} at {placement.X}, {placement.Y}; the window opens as it does the first time.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            log.Warning($"Desktop: {path} cannot be read ({ex.Message}); the window opens as it does the first time.");
        }

        return null;
    }

    /// <summary>Keeps the placement in <paramref name="dataFolder"/>, through a temporary file; a failure is one warning.</summary>
    public void Save(string dataFolder, EngineLog log)
    {
        var path = Path.Combine(dataFolder, FileName);
        var temporary = path + ".tmp";
        try
        {
            File.WriteAllText(temporary, string.Create(
                CultureInfo.InvariantCulture,
                $"{{\"width\": {Width}, \"height\": {Height}, \"x\": {X}, \"y\": {Y}, \"fullscreen\": {(Fullscreen ? "true" : "false")}}}\n"));
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Desktop: the window's placement cannot be kept in {path} ({ex.Message}).");
        }
    }
}
