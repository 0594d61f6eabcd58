/*
 * Stacks single pixels, given as RGBA in hex, and compares the blended bytes; the upper one passes
 * through PNG first.
 */
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Engine.Tests;

public sealed class LayeringTests
{
    /// <summary>
    /// In the last row both alphas are 128/255, about 0.502. Together they cover 0.502 + 0.502 *
    /// 0.498 = 0.752, or c0. Red's share is 0.502 / 0.752, or aa, and blue gets the remaining 55.
    /// </summary>
    [Theory]
    [InlineData("00000000", "ff000080", "ff000080")]
    [InlineData("0000ffff", "ff000000", "0000ffff")]
    [InlineData("0000ffff", "ff0000ff", "ff0000ff")]
    [InlineData("0000ffff", "ff000080", "80007fff")]
    [InlineData("0000ff80", "ff000080", "aa0055c0")]
    public void A_layer_covers_what_lies_below_it_by_its_own_opacity(string below, string top, string stacked)
    {
        var picture = Layering.Stack("stacked", Pixel(below), Texture.Decode(Pixel(top).EncodePng()));

        Assert.Equal(stacked, Hex(picture.Pixels));
        Assert.Equal("stacked", picture.Name);
    }

    [Fact]
    public void Layers_of_different_sizes_do_not_stack() =>
        Assert.Throws<ArgumentException>(() => Layering.Stack("odd", new Texture(2, 2), new Texture(2, 3)));

    static Texture Pixel(string rgba)
    {
        var texture = new Texture(1, 1);
        Convert.FromHexString(rgba).CopyTo(texture.Pixels);
        return texture;
    }

    static string Hex(Span<byte> pixel) => Convert.ToHexStringLower(pixel);
}
