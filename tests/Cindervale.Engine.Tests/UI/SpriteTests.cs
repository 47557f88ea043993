/*
 * Checks that a sprite rejects a bad size or pixel count with a message naming the sprite, and
 * that it keeps its own copy of the pixels.
 */
using Cindervale.Engine.UI;

namespace Cindervale.Engine.Tests.UI;

public class SpriteTests
{
    /// <summary>
    /// Four bytes per pixel make 16 for a 2 by 2 sprite, so 15 and 17 each miss by one.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 15)]
    [InlineData(2, 2, 17)]
    [InlineData(4, 1, 0)]
    public void Constructor_Throws_WhenPixelCountIsWrong(int width, int height, int bytes)
    {
        var error = Assert.Throws<ArgumentException>(() => new Sprite("flag_ru", width, height, new byte[bytes]));

        Assert.Contains("flag_ru", error.Message);
        Assert.Contains((4 * width * height).ToString(), error.Message);
        Assert.Contains(bytes.ToString(), error.Message);
    }

    [Fact]
    public void Constructor_Throws_WhenSizeIsNotPositive()
    {
        // Zero bytes is the matching count for a width of 0, so only the size check can refuse
        // this.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => new Sprite("blank", 0, 3, ReadOnlySpan<byte>.Empty));

        Assert.Contains("blank", error.Message);
    }

    [Fact]
    public void Pixels_AreCopied_SoLaterChangesToTheSourceDoNotShow()
    {
        byte[] rgba = [1, 2, 3, 4];
        var sprite = new Sprite("dot", 1, 1, rgba);

        rgba[0] = 99;

        Assert.Equal(1, sprite.Pixels[0]);
    }
}
