/*
 * Checks that a single-channel texture can be copied to a four-channel one of equal size and
 * pixels.
 */
using System.Numerics;
using Brindor.Core.Utilities.Textures;
using Brindor.Engine.Rendering;

namespace Brindor.Core.Tests.Utilities.Textures;

public sealed class TextureUtilsTests
{
    [Fact]
    public void A_readable_copy_has_the_same_size_and_pixels_in_four_channels_and_changes_apart()
    {
        var mask = Texture2D.FromRawData(2, 1, TextureFormat.R8, [0, 255]);
        var copy = TextureUtils.GetReadableTexture(mask);
        Assert.Equal((2, 1, TextureFormat.Rgba32), (copy.Width, copy.Height, copy.Format));
        Assert.Equal(mask.GetPixel(1, 0), copy.GetPixel(1, 0));
        // The second copy is taken after this write, so handing out the altered first copy again
        // would fail.
        copy.SetPixel(0, 0, Vector4.One);
        Assert.Equal(mask.GetPixel(0, 0), TextureUtils.GetReadableTexture(mask).GetPixel(0, 0));
    }
}
