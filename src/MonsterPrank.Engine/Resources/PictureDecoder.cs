using StbImageSharp;

namespace MonsterPrank.Engine.Resources;

/// <summary>Decodes PNG and JPEG files to RGBA textures, in managed code, with no device needed.</summary>
public static class PictureDecoder
{
    /// <summary>Decodes <paramref name="bytes"/>; throws <see cref="InvalidDataException"/> when they are not a picture.</summary>
    public static Rendering.Texture Decode(string name, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            var detail = Logging.ReadableText.Of(ex.Message);
            throw new InvalidDataException($"{name} is not a picture this app can read{(detail.Length > 0 ? ": " + detail : "")}", ex);
        }

        return new Rendering.Texture(name, image.Width, image.Height, image.Data);
    }

    /// <summary>The width and height the header of <paramref name="bytes"/> gives, without decoding the picture; throws <see cref="InvalidDataException"/> when they are not a picture.</summary>
    public static (int Width, int Height) Measure(string name, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        using var stream = new MemoryStream(bytes, writable: false);
        var info = ImageInfo.FromStream(stream) ?? throw new InvalidDataException($"{name} is not a picture this app can read");
        return (info.Width, info.Height);
    }
}
