using System.Numerics;
using Brindor.Engine.Desktop.UI;
using Brindor.Engine.Rendering;

namespace Brindor.Tests.UI;

/// <summary>
/// A quad is drawn plain only where every texel the card's filter may blend into it has one colour: the middle of
/// a panel, but not a region whose filtered edge reaches the border, nor one that wraps onto it.
/// </summary>
public class FlatTexelsTests
{
    private const int Side = 8;
    private static readonly Vector4 Middle = new(1, 0.8f, 0.4f, 1);
    private static readonly Vector4 Border = new(0.2f, 0.1f, 0, 1);

    public static TheoryData<string, float, float, TextureWrapMode, bool> Regions =>
        new()
        {
            // Columns 1..7 are the middle; the filter blends the nearest centres either side of a quad's texels.
            { "clear of the border", 2, 6, TextureWrapMode.Clamp, true },
            { "one the filter blends the border into", 1.4f, 6, TextureWrapMode.Clamp, false },
            { "the whole picture", 0, Side, TextureWrapMode.Clamp, false },
            { "the right edge, clamped", 6, Side, TextureWrapMode.Clamp, true },
            { "the right edge, wrapping onto the border", 6, Side, TextureWrapMode.Repeat, false },
        };

    [Theory]
    [MemberData(nameof(Regions))]
    public void Only_a_region_of_one_colour_under_the_filter_is_flat(
        string region,
        float left,
        float right,
        TextureWrapMode wrap,
        bool flat
    )
    {
        var texture = SlicedPanel(wrap);
        var texels = new FlatTexels();

        var colour = texels.Colour(
            texture,
            new Vector2(left, 0) / Side,
            new Vector2(right, Side) / Side
        );

        Assert.True(flat == colour is not null, region);
        if (flat)
            Assert.Equal(texture.GetPixel(Side / 2, Side / 2), colour);
    }

    [Fact]
    public void A_changed_texture_is_looked_at_again()
    {
        var texture = SlicedPanel(TextureWrapMode.Clamp);
        var texels = new FlatTexels();
        var (from, to) = (new Vector2(2.5f) / Side, new Vector2(5.5f) / Side);
        Assert.NotNull(texels.Colour(texture, from, to));

        texture.SetPixel(4, 4, Border);
        texture.Apply();

        Assert.Null(texels.Colour(texture, from, to));
    }

    /// <summary>A panel of one colour with a border along its left side.</summary>
    private static Texture2D SlicedPanel(TextureWrapMode wrap)
    {
        var texture = new Texture2D(Side, Side) { WrapMode = wrap };
        for (var y = 0; y < Side; y++)
        {
            for (var x = 0; x < Side; x++)
            {
                texture.SetPixel(x, y, x == 0 ? Border : Middle);
            }
        }
        texture.Apply();
        return texture;
    }
}
