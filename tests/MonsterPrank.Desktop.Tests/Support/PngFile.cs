using System.Buffers.Binary;
using StbImageSharp;

namespace MonsterPrank.Desktop.Tests.Support;

/// <summary>A PNG file as a test looks at it: the size its header states and its decoded pixels.</summary>
public sealed class PngFile
{
    private static readonly byte[] _signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    private PngFile(int width, int height, ImageResult image)
    {
        Width = width;
        Height = height;
        Image = image;
    }

    public int Width { get; }

    public int Height { get; }

    public ImageResult Image { get; }

    /// <summary>Reads the file; fails the test when it is not a PNG whose first chunk is its header.</summary>
    public static PngFile Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        Assert.True(bytes.Length > 33 && bytes.AsSpan(0, 8).SequenceEqual(_signature), $"{path} is not a PNG file.");
        Assert.Equal("IHDR", System.Text.Encoding.ASCII.GetString(bytes, 12, 4));
        var width = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16, 4));
        var height = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20, 4));
        return new PngFile(width, height, ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha));
    }

    /// <summary>The colour at (<paramref name="x"/>, <paramref name="y"/>) as 0xRRGGBBAA.</summary>
    public uint PixelAt(int x, int y)
    {
        var i = ((y * Image.Width) + x) * 4;
        var data = Image.Data;
        return ((uint)data[i] << 24) | ((uint)data[i + 1] << 16) | ((uint)data[i + 2] << 8) | data[i + 3];
    }

    public int DistinctColourCount()
    {
        var colours = new HashSet<uint>();
        for (var y = 0; y < Image.Height; y++)
        {
            for (var x = 0; x < Image.Width; x++)
            {
                colours.Add(PixelAt(x, y));
            }
        }

        return colours.Count;
    }
}
