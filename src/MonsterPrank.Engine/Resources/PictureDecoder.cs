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
            throw NotAPicture(name, ex);
        }

        return new Rendering.Texture(name, image.Width, image.Height, image.Data);
    }

    /// <summary>
    /// Decodes <paramref name="bytes"/> into native memory, which the caller frees by disposing the result; the managed
    /// heap holds none of the pixels. Throws <see cref="InvalidDataException"/> when they are not a picture.
    /// </summary>
    public static unsafe NativePixels DecodeNative(string name, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        int width, height, components;
        byte* data;
        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            data = StbImage.stbi__load_and_postprocess_8bit(new StbImage.stbi__context(stream), &width, &height, &components, (int)ColorComponents.RedGreenBlueAlpha);
            if (data is null)
            {
                throw new InvalidOperationException(StbImage.stbi__g_failure_reason);
            }
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            throw NotAPicture(name, ex);
        }

        return new NativePixels(data, width, height);
    }

    /// <summary>The width and height the header of <paramref name="bytes"/> gives, without decoding the picture; throws <see cref="InvalidDataException"/> when they are not a picture.</summary>
    public static (int Width, int Height) Measure(string name, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        using var stream = new MemoryStream(bytes, writable: false);
        var info = ImageInfo.FromStream(stream) ?? throw new InvalidDataException($"{name} is not a picture this app can read");
        return (info.Width, info.Height);
    }

    private static InvalidDataException NotAPicture(string name, Exception ex)
    {
        var detail = Logging.ReadableText.Of(ex.Message);
        return new InvalidDataException($"{name} is not a picture this app can read{(detail.Length > 0 ? ": " + detail : "")}", ex);
    }
}
