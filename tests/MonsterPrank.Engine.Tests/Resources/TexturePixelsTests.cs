/*
 * Checks the two ways a texture gives out its pixels, the Pixels property and the DecodeNative
 * call. A texture made in memory has only the first, one loaded from the content folder has both,
 * and a released one has neither. Each test case gets its own fixture, since xunit builds the
 * class anew for each case and disposes it afterwards.
 */
using MonsterPrank.Engine.Rendering;
using MonsterPrank.Engine.Resources;

namespace MonsterPrank.Engine.Tests.Resources;

public sealed class TexturePixelsTests : IDisposable
{
    private readonly ContentFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData("white", 255, 255, 255)]
    [InlineData("placeholder", 255, 0, 200)]
    [InlineData("made", 10, 20, 30)]
    public void A_picture_made_in_memory_hands_its_own_pixels_to_an_upload(string kind, byte r, byte g, byte b)
    {
        var texture = kind switch
        {
            "white" => Texture.White,
            "placeholder" => Texture.Placeholder("Ogre"),
            _ => new Texture("Dot", 1, 1, [10, 20, 30, 255]),
        };

        // Null means there is nothing to decode, so an upload has to take Pixels, which holds four
        // bytes for each pixel: 4 for the 1 × 1 dot.
        Assert.Null(texture.DecodeNative());
        Assert.Equal(texture.Width * texture.Height * 4, texture.Pixels.Length);
        Assert.Equal(new byte[] { r, g, b, 255 }, texture.Pixels[..4]);
    }

    [Fact]
    public void A_picture_from_the_content_folder_decodes_to_the_same_pixels_for_an_upload_and_for_a_read()
    {
        var bytes = File.ReadAllBytes(ContentFixture.Committed("Sprites/Monsters/Ogre.png"));
        _fixture.Write("Pictures/Ogre.png", bytes);
        var expected = PictureDecoder.Decode("Ogre", bytes);

        var texture = _fixture.Content.LoadTexture("Pictures/Ogre.png");

        Assert.False(texture.IsPlaceholder);
        Assert.Equal((expected.Width, expected.Height), (texture.Width, texture.Height));
        // The native copy is disposed before Pixels is read below, so that comparison can't lean
        // on it.
        using (var decoded = texture.DecodeNative())
        {
            Assert.NotNull(decoded);
            Assert.True(decoded.Span.SequenceEqual(expected.Pixels));
        }

        Assert.Equal(expected.Pixels, texture.Pixels);
        Assert.Empty(_fixture.Capture.Entries);
    }

    [Fact]
    public void A_released_picture_keeps_its_size_and_has_no_pixels_left_to_hand_out()
    {
        _fixture.Write("Pictures/Dot.png", ContentFixture.Png);
        var texture = _fixture.Content.LoadTexture("Pictures/Dot.png");

        texture.ReleasePixels();

        Assert.Equal((1, 1), (texture.Width, texture.Height));
        Assert.Null(texture.DecodeNative());
        // After release the two ways differ: DecodeNative answers null, while Pixels throws.
        Assert.Throws<InvalidOperationException>(() => texture.Pixels);
    }
}
