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
}
