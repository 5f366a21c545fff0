/*
 * Pins the packed form of a colour, red, green, blue and alpha from the top byte down, and checks
 * that packing loses nothing.
 */
using System.Drawing;
using Brindor.Core.Utilities.Colors;

namespace Brindor.Core.Tests.Utilities.Colors;

public class Color32ExtensionTests
{
    [Fact]
    public void Red_is_the_most_significant_byte_and_alpha_the_least()
    {
        Assert.Equal(0x01020304, Color.FromArgb(4, 1, 2, 3).ToInt());
        // Red 255 gives 0xFF000000, which sets the sign bit, so the int is negative.
        Assert.True(Color.FromArgb(0, 255, 0, 0).ToInt() < 0);
    }

    [Fact]
    public void Minus_one_is_opaque_white()
    {
        var white = (-1).ToColor32();

        Assert.Equal((255, 255, 255, 255), (white.R, white.G, white.B, white.A));
    }

    [Theory]
    [InlineData(0x01020304)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    [InlineData(0)]
    public void Packing_and_unpacking_are_inverse(int packed) =>
        Assert.Equal(packed, packed.ToColor32().ToInt());
}
