/*
 * Checks the texture atlases that hold the drawn icons and theme images, by reading back their
 * pixels. The tests build an atlas, find a sprite's region by name, and sample inside it to judge
 * coverage, outline and orientation. Regions are fractions of the texture with v rising from
 * bottom to top, so they are multiplied by the texture's size wherever whole pixels are needed.
 * Overlap and Ink do the region arithmetic for the icon test.
 */
using System.Numerics;
using Brindor.Content.Drawing;
using Brindor.Content.Icons;
using Brindor.Content.Theme;
using Brindor.Engine.Rendering;
using Look = Brindor.Content.Theme.Theme;
using Rect = Brindor.Engine.UI.Rect;

namespace Brindor.Content.Tests.Icons;

// Meshes and textures made here would otherwise be made while a window test draws on its own thread.
public class AtlasTests
{
    [Fact]
    public async Task World_icons_drawn_on_two_other_threads_at_once_match_those_drawn_here()
    {
        var here = IconCatalogue.Draw(1, []);

        // Both draws are started before either is awaited, so they can run at once; state shared
        // between draws could show up as differing bytes.
        var there = await Task.WhenAll(
            Task.Run(() => IconCatalogue.Draw(1, [])),
            Task.Run(() => IconCatalogue.Draw(1, []))
        );

        Assert.All(
            there,
            atlas => Assert.True(atlas.Texture.RawData.SequenceEqual(here.Texture.RawData))
        );
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_icon_has_its_own_inked_place_in_the_atlas_at_any_device_scale(float scale)
    {
        var atlas = GameIcons.BuildAtlas(scale);

        Assert.Equal(GameIcons.InKit.Select(i => i.Name).Order(), atlas.Sprites.Keys.Order());
        var regions = new List<Rect>();
        foreach (var (name, sprite) in atlas.Sprites)
        {
            Assert.Equal(new Vector2(GameIcons.Size), sprite.Size);
            Assert.Same(atlas.Texture, sprite.Texture);
            var region = sprite.TextureRegion;
            // The region's width in pixels grows with the scale while sprite.Size above stays the
            // same: scale 2 gives twice the pixels of scale 1. Precision 0 compares to the nearest
            // whole pixel.
            Assert.Equal(
                GameIcons.Size * scale * IconCatalogue.Detail,
                region.Width * atlas.Texture.Width,
                0
            );
            // Compares with the regions already seen, and adds this one only afterwards, so each
            // pair is tested once and no region meets itself.
            Assert.All(
                regions,
                other => Assert.False(Overlap(region, other), $"{name} overlaps another icon")
            );
            regions.Add(region);
            // Read at 48 pixels, an icon fills a good part of its square and has a dark outline.
            var (covered, dark) = Ink(atlas.Texture, region);
            Assert.InRange(covered, 0.15f, 0.95f);
            Assert.True(dark > 0.03f, $"{name} has no outline");
        }
    }

    [Fact]
    public void A_picture_drawn_upright_keeps_its_top_at_the_top_of_its_region()
    {
        // Only the top 5 of 20 units are filled. The canvas counts y downwards and the atlas
        // counts v upwards, so the ink should lie between v 0.75 and 1.
        var top = new Picture(
            "Top",
            new Vector2(20),
            canvas =>
            {
                using var paint = Pens.Fill(Vector4.One);
                canvas.DrawRect(0, 0, 20, 5, paint);
            }
        );
        var atlas = PictureAtlas.Build("Test", [top], 1);
        var region = atlas["Top"].TextureRegion;
        float Alpha(float v) =>
            atlas
                .Texture.GetPixelBilinear(region.X + region.Width / 2, region.Y + region.Height * v)
                .W;
        // 0.9 falls inside the filled quarter and 0.1 far below it; a flipped picture would swap
        // the two.
        Assert.True(Alpha(0.9f) > 0.9f && Alpha(0.1f) < 0.1f);
        Assert.Throws<KeyNotFoundException>(() => atlas["Missing"]);
        // Pictures are looked up by name, so building with the same name twice must throw.
        Assert.Throws<ArgumentException>(() => PictureAtlas.Build("Twice", [top, top], 1));
    }

    [Fact]
    public void Theme_images_keep_their_corners_clear_their_middles_filled_and_their_borders_inside()
    {
        var images = ThemeImages.Build(2);
        foreach (var picture in ThemeImages.Pictures)
        {
            var sprite = images[picture.Name];
            var border = ThemeImages.BorderOf(picture.Name);
            // X and Z are taken across the sprite, Y and W up it; each pair together must leave
            // some width or height between them.
            Assert.True(
                border.X + border.Z < sprite.Size.X && border.Y + border.W < sprite.Size.Y,
                $"{picture.Name} leaves no middle to stretch"
            );
            var region = sprite.TextureRegion;
            Vector4 At(float u, float v) =>
                images.Atlas.Texture.GetPixelBilinear(
                    region.X + region.Width * u,
                    region.Y + region.Height * v
                );
            // Samples just inside the top left corner, where a rounded shape is still clear.
            Assert.True(At(0.01f, 0.99f).W < 0.2f, $"{picture.Name} has a square corner");
            Assert.True(At(0.5f, 0.5f).W > 0.95f, $"{picture.Name} is hollow");
        }
        // The panel's middle is cream and its shadow falls below it, soft.
        var panel = images[ThemeImages.Panel].TextureRegion;
        var middle = images.Atlas.Texture.GetPixelBilinear(
            panel.X + panel.Width / 2,
            panel.Y + panel.Height / 2
        );
        Assert.True(
            Vector4.Distance(middle, Engine.UI.Drawing.UiColors.ToVector(Look.Cream)) < 0.05f
        );
        // Samples 8 percent up from the bottom edge, under the panel's body. The alpha must show
        // that some shadow is there without being as solid as the panel.
        var below = images.Atlas.Texture.GetPixelBilinear(
            panel.X + panel.Width / 2,
            panel.Y + panel.Height * 0.08f
        );
        Assert.InRange(below.W, 0.02f, 0.6f);
    }

    /// <summary>
    /// The comparisons are strict, so regions that only share an edge do not overlap: one ending at
    /// 0.5 and one starting at 0.5 both pass.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    /// <summary>
    /// Returns two shares of all the pixels in the region. A pixel is covered when its alpha is
    /// above one half, and dark when it is covered and its red, green and blue sum to less than 1:
    /// three channels of 0.3 make 0.9 and count, three of 0.4 make 1.2 and do not.
    /// </summary>
    private static (float Covered, float Dark) Ink(Texture2D texture, Rect region)
    {
        int covered = 0,
            dark = 0,
            all = 0;
        // The edges are cut to whole pixels and the upper one is left out, so a neighbour that
        // starts there is not counted.
        for (var y = (int)(region.Y * texture.Height); y < (int)(region.YMax * texture.Height); y++)
        {
            for (
                var x = (int)(region.X * texture.Width);
                x < (int)(region.XMax * texture.Width);
                x++
            )
            {
                var pixel = texture.GetPixel(x, y);
                all++;
                if (pixel.W > 0.5f)
                    covered++;
                if (pixel.W > 0.5f && pixel.X + pixel.Y + pixel.Z < 1)
                    dark++;
            }
        }
        return (covered / (float)all, dark / (float)all);
    }
}
