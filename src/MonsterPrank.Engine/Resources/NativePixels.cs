using System.Runtime.InteropServices;

namespace MonsterPrank.Engine.Resources;

/// <summary>
/// RGBA pixels decoded into native memory, outside the managed heap, for a host to upload at once; disposing frees
/// them, so a decoded picture costs memory only while it is being handed to the device.
/// </summary>
public sealed unsafe class NativePixels : IDisposable
{
    private byte* _data;

    internal NativePixels(byte* data, int width, int height)
    {
        _data = data;
        Width = width;
        Height = height;
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>The RGBA bytes, rows from the top; empty once disposed.</summary>
    public ReadOnlySpan<byte> Span => _data is null ? [] : new ReadOnlySpan<byte>(_data, Width * Height * 4);

    /// <inheritdoc />
    public void Dispose()
    {
        if (_data is not null)
        {
            NativeMemory.Free(_data);
            _data = null;
        }
    }
}
