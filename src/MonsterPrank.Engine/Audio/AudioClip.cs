using MonsterPrank.Engine.Logging;

namespace MonsterPrank.Engine.Audio;

/// <summary>
/// A sound file the engine can play: its name, its path, and its length, sample rate and channels as its WAV
/// header gives them, so the length is known without a sound device. A file that would not load is a silent clip.
/// </summary>
public sealed class AudioClip
{
    private AudioClip(string name, string path, int sampleRate, int channels, long frameCount, bool isSilent)
    {
        Name = name;
        Path = path;
        SampleRate = sampleRate;
        Channels = channels;
        FrameCount = frameCount;
        IsSilent = isSilent;
        Duration = sampleRate > 0 ? (double)frameCount / sampleRate : 0;
    }

    /// <summary>The clip's name (its file name without extension unless given).</summary>
    public string Name { get; }

    /// <summary>The path of the file the clip was read from.</summary>
    public string Path { get; }

    /// <summary>Seconds the clip lasts at normal pitch; 0 for a silent clip.</summary>
    public float Length => (float)Duration;

    /// <summary>Samples a second per channel; 0 for a silent clip.</summary>
    public int SampleRate { get; }

    /// <summary>Channels (1 mono, 2 stereo); 0 for a silent clip.</summary>
    public int Channels { get; }

    /// <summary>Sample frames (one sample for each channel) in the clip.</summary>
    public long FrameCount { get; }

    /// <summary>True when this silent clip stands in for a file that would not load.</summary>
    public bool IsSilent { get; }

    /// <summary>The length in seconds at full precision.</summary>
    internal double Duration { get; }

    /// <summary>
    /// Reads the WAV header of <paramref name="path"/>. A file that is missing or will not decode gives a silent
    /// clip of length 0 and one error line naming the path; this never throws for a bad file.
    /// </summary>
    public static AudioClip Load(string path, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(path);
        name ??= System.IO.Path.GetFileNameWithoutExtension(path);
        try
        {
            using var stream = File.OpenRead(path);
            var header = WavHeader.Read(stream);
            return new AudioClip(name, path, header.SampleRate, header.Channels, header.FrameCount, isSilent: false);
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            return Silent(name, path, "no such file");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException or NotSupportedException)
        {
            return Silent(name, path, ex.Message);
        }
    }

    /// <summary>A silent clip of length 0 standing in for <paramref name="path"/>, without a log line.</summary>
    public static AudioClip SilentFor(string name, string path) => new(name, path, 0, 0, 0, isSilent: true);

    /// <inheritdoc />
    public override string ToString() => Name;

    private static AudioClip Silent(string name, string path, string reason)
    {
        Log.Error($"Audio: sound {path} cannot be used ({reason}); a silent clip stands in.");
        return SilentFor(name, path);
    }
}
