/*
 * Checks that UiDrawOrder.Build groups quads into fewer draws without letting an overlapped quad
 * end up on top of the one that covered it. The tests fill two parallel lists through Add, hand
 * them to Build, and then read Order, which holds list positions in drawing order, and Runs, the
 * number of groups. Two tests pin exact orders for small layouts; the third checks the overlap
 * rule pair by pair on a crowded random layout.
 */
using System.Numerics;
using Brindor.Engine.Desktop.UI;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Drawing;
using Brindor.Engine.UI.Effects;

namespace Brindor.Tests.UI;

/// <summary>
/// The quads of the interface are drawn in fewer calls by grouping those of one texture, effect and clip, but
/// never so that two overlapping quads change places: the picture stays the same.
/// </summary>
public class UiDrawOrderTests
{
    private const uint Frame = 1;
    private const uint Icon = 2;
    private const uint Label = 3;

    [Fact]
    public void A_row_of_buttons_draws_its_frames_then_its_icons_then_its_labels()
    {
        var quads = new List<UiQuad>();
        var textures = new List<uint>();
        // Button b adds quads 3b, 3b+1 and 3b+2. Frames are 110 wide at a step of 120, so a gap of
        // 10 keeps the buttons from overlapping and leaves their quads free to be grouped.
        for (var button = 0; button < 5; button++)
        {
            var left = button * 120;
            // Each button's icon and label lie on its own frame, apart from the other buttons.
            Add(quads, textures, Frame, new Rect(left, 0, 110, 110));
            Add(quads, textures, Icon, new Rect(left + 20, 40, 70, 60));
            Add(quads, textures, Label, new Rect(left + 10, 5, 90, 30));
        }
        var order = new UiDrawOrder();

        order.Build(quads, [.. textures]);

        Assert.Equal(3, order.Runs);
        // Frames sit at positions 0, 3, 6, 9 and 12, icons one further and labels two further, so
        // three textures give three runs.
        Assert.Equal([0, 3, 6, 9, 12, 1, 4, 7, 10, 13, 2, 5, 8, 11, 14], order.Order.ToArray());
    }

    [Fact]
    public void A_quad_never_moves_behind_one_it_overlaps_and_clips_and_effects_keep_runs_apart()
    {
        var quads = new List<UiQuad>();
        var textures = new List<uint>();
        Add(quads, textures, Frame, new Rect(0, 0, 100, 100));
        Add(quads, textures, Icon, new Rect(10, 10, 50, 50));
        // A second frame over the icon: it must stay after it.
        Add(quads, textures, Frame, new Rect(40, 40, 100, 100));
        // The same texture under another clip, and under an effect, are draws of their own.
        Add(quads, textures, Frame, new Rect(500, 0, 10, 10), clip: new Rect(500, 0, 5, 5));
        Add(quads, textures, Frame, new Rect(600, 0, 10, 10), UiMaterialEffects.Desaturate);
        var order = new UiDrawOrder();

        order.Build(quads, [.. textures]);

        // Quad 2 shares its texture with quad 0 but covers quad 1 between 40 and 60 on both axes,
        // so joining the first run would put it under the icon.
        Assert.Equal([0, 1, 2, 3, 4], order.Order.ToArray());
        Assert.Equal(5, order.Runs);
    }

    [Fact]
    public void Any_two_overlapping_quads_of_a_crowded_screen_keep_their_order()
    {
        // The fixed seed gives the same boxes on each run, so a failure can be repeated.
        var random = new Random(7);
        var quads = new List<UiQuad>();
        var textures = new List<uint>();
        for (var i = 0; i < 400; i++)
        {
            var box = new Rect(
                random.Next(0, 1800),
                random.Next(0, 1000),
                random.Next(4, 160),
                random.Next(4, 90)
            );
            Add(quads, textures, (uint)random.Next(1, 5), box);
        }
        var order = new UiDrawOrder();

        order.Build(quads, [.. textures]);

        // Inverts Order: drawnAt[quad] is the step at which that quad is drawn, which makes the
        // pair check below a plain comparison.
        var drawnAt = new int[quads.Count];
        for (var step = 0; step < order.Order.Count; step++)
            drawnAt[order.Order[step]] = step;
        // Sorted, the order must be 0 to 399 again, so no quad is lost or drawn twice.
        Assert.Equal(Enumerable.Range(0, quads.Count), order.Order.Order());
        for (var i = 0; i < quads.Count; i++)
        {
            for (var j = i + 1; j < quads.Count; j++)
            {
                if (Box(quads[i]).Overlaps(Box(quads[j])))
                    Assert.True(drawnAt[i] < drawnAt[j], $"quad {j} moved behind quad {i}");
            }
        }
        // An order left as it came would pass the overlap check too, so some grouping is demanded
        // as well.
        Assert.True(order.Runs < quads.Count, "nothing was grouped");
    }

    /// <summary>
    /// Appends to both lists together, so that textures[i] stays the texture of quads[i]. The
    /// corners run from the lower left up, across and down again.
    /// </summary>
    private static void Add(
        List<UiQuad> quads,
        List<uint> textures,
        uint texture,
        Rect box,
        UiMaterialEffects effects = UiMaterialEffects.None,
        Rect? clip = null
    )
    {
        quads.Add(
            new UiQuad(
                Corner(box.X, box.Y),
                Corner(box.X, box.YMax),
                Corner(box.XMax, box.YMax),
                Corner(box.XMax, box.Y),
                Vector4.One,
                UiTexture.White,
                clip
            )
            {
                Effects = effects,
            }
        );
        textures.Add(texture);
    }

    private static UiVertex Corner(float x, float y) => new(new Vector2(x, y), Vector2.Zero);

    private static Rect Box(UiQuad quad) =>
        Rect.FromMinMax(quad.BottomLeft.Position, quad.TopRight.Position);
}
