/*
 * Reorders the input by bit-reversed index, then merges ever larger blocks in place, leaving the
 * unscaled spectrum in the caller's array.
 */
using System.Numerics;

namespace MonsterPrank.VoiceSynth.Analysis;

/// <summary>An in-place radix-2 fast Fourier transform.</summary>
internal static class Fft
{
    /// <summary>Transforms <paramref name="data"/>, whose length must be a power of two.</summary>
    public static void Forward(Complex[] data)
    {
        var n = data.Length;
        // Zero needs its own test, since 0 & -1 is 0 and would pass as a power of two.
        if (n == 0 || (n & (n - 1)) != 0)
        {
            throw new ArgumentException("the length must be a power of two", nameof(data));
        }

        // j counts in mirrored bits, carrying from the top down: for n = 8 it runs 4, 2, 6, 1, 5,
        // 3, 7.
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }

            j ^= bit;
            // Swaps each pair once; a second swap would undo it.
            if (i < j)
            {
                (data[i], data[j]) = (data[j], data[i]);
            }
        }

        for (var size = 2; size <= n; size <<= 1)
        {
            var angle = -2 * Math.PI / size;
            var unit = new Complex(Math.Cos(angle), Math.Sin(angle));
            for (var start = 0; start < n; start += size)
            {
                var w = Complex.One;
                for (var k = 0; k < size / 2; k++)
                {
                    var even = data[start + k];
                    var odd = data[start + k + (size / 2)] * w;
                    data[start + k] = even + odd;
                    data[start + k + (size / 2)] = even - odd;
                    w *= unit;
                }
            }
        }
    }
}
