using System.Collections.Concurrent;
using MonsterPrank.Engine.Audio;
using MonsterPrank.Engine.Logging;
using MonsterPrank.Engine.Rendering;

namespace MonsterPrank.Engine.Resources;

/// <summary>
/// The authored content: pictures, fonts and other files by path inside one folder. A path that leaves the folder,
/// by <c>..</c> or through a link, is refused; a picture that will not decode is a placeholder, a sound a silent clip
/// and a missing or broken font the built-in one, each reported once in the log. Loaded files are kept, so each is
/// read once.
/// </summary>
public sealed class ContentFolder
{
    private readonly EngineLog _log;
    private readonly ConcurrentDictionary<string, Texture> _textures = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Font> _fonts = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);

    /// <summary>Content rooted at <paramref name="root"/>.</summary>
    public ContentFolder(string root, EngineLog log)
    {
        Root = System.IO.Path.GetFullPath(root);
        _log = log;
    }

    /// <summary>The folder's name inside a checkout or next to the executable.</summary>
    public const string DefaultFolderName = "content";

    /// <summary>
    /// The content next to the executable, or else the nearest "content" folder that holds monster records,
    /// looking upwards from <paramref name="start"/> (a run from a checkout finds the committed content).
    /// </summary>
    public static string? Locate(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            var candidate = System.IO.Path.Combine(dir.FullName, DefaultFolderName);
            if (Directory.Exists(System.IO.Path.Combine(candidate, "Data")))
            {
                return candidate;
            }
        }

        return null;
    }

    /// <summary>The folder's full path.</summary>
    public string Root { get; }

    /// <summary>The full path of <paramref name="relativePath"/>; throws <see cref="ArgumentException"/> for a path that leaves the folder.</summary>
    public string PathOf(string relativePath)
    {
        ArgumentNullException.ThrowIfNull(relativePath);
        if (relativePath.Length == 0 || System.IO.Path.IsPathRooted(relativePath))
        {
            throw new ArgumentException($"\"{relativePath}\" is not a path inside the content folder.", nameof(relativePath));
        }

        var full = System.IO.Path.GetFullPath(System.IO.Path.Combine(Root, relativePath));
        var rootWithSeparator = Root.EndsWith(System.IO.Path.DirectorySeparatorChar) ? Root : Root + System.IO.Path.DirectorySeparatorChar;
        if (!full.StartsWith(rootWithSeparator, StringComparison.Ordinal) || LinkedPath.LeavesFolder(full, Root))
        {
            throw new ArgumentException($"\"{relativePath}\" leaves the content folder.", nameof(relativePath));
        }

        return full;
    }

    /// <summary>
    /// The picture at <paramref name="relativePath"/>, or a placeholder (with one error line) when it cannot be read.
    /// It is decoded once, to check it, into native memory that is freed at once; the texture keeps the file's bytes
    /// and decodes them again when it is drawn or its pixels are read.
    /// </summary>
    public Texture LoadTexture(string relativePath) =>
        _textures.GetOrAdd(relativePath, path =>
        {
            var name = System.IO.Path.GetFileNameWithoutExtension(path);
            try
            {
                var bytes = File.ReadAllBytes(PathOf(path));
                using var decoded = PictureDecoder.DecodeNative(name, bytes);
                return Texture.Encoded(name, decoded.Width, decoded.Height, bytes);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException)
            {
                _log.Error($"Content: picture {path} cannot be used ({ex.Message}); a placeholder stands in.");
                return Texture.Placeholder(name);
            }
        });

    /// <summary>A sprite of the whole picture at <paramref name="relativePath"/>.</summary>
    public Sprite LoadSprite(string relativePath) => new(LoadTexture(relativePath));

    /// <summary>The sound at <paramref name="relativePath"/>; a path that leaves the folder, like a broken file, gives a silent clip and one error line.</summary>
    public AudioClip LoadClip(string relativePath) =>
        _clips.GetOrAdd(relativePath, path =>
        {
            try
            {
                return AudioClip.Load(PathOf(path));
            }
            catch (ArgumentException ex)
            {
                _log.Error($"Content: sound {path} cannot be used ({ex.Message}); a silent clip stands in.");
                return AudioClip.SilentFor(System.IO.Path.GetFileNameWithoutExtension(path), path);
            }
        });

    /// <summary>The TTF font at <paramref name="relativePath"/>, or the built-in font (with one warning) when it is missing or is not a font the hosts can draw with.</summary>
    public Font LoadFont(string relativePath) =>
        _fonts.GetOrAdd(relativePath, path =>
        {
            try
            {
                var full = PathOf(path);
                if (!File.Exists(full))
                {
                    _log.Warning($"Content: font {path} is missing; the built-in font stands in.");
                    return Font.BuiltIn;
                }

                if (FontFile.Problem(File.ReadAllBytes(full)) is { } problem)
                {
                    _log.Warning($"Content: font {path} cannot be used ({problem}); the built-in font stands in.");
                    return Font.BuiltIn;
                }

                return new Font(System.IO.Path.GetFileNameWithoutExtension(path), full);
            }
            catch (Exception ex) when (ex is ArgumentException or IOException or UnauthorizedAccessException)
            {
                _log.Warning($"Content: font {path} cannot be used ({ReadableText.Of(ex.Message)}); the built-in font stands in.");
                return Font.BuiltIn;
            }
        });
}
