using System.Numerics;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Cameras;
using Brindor.Engine.Rendering;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Drawing;

namespace Brindor.Engine.Tests.UI;

public sealed class DrawListTests : UiTest
{
    private readonly UiDrawList _list = new();

    [Fact]
    public void Quads_come_in_canvas_order_then_sibling_order_with_group_alpha_and_mask_clips()
    {
        var popup = UiObjects.CreateCanvas("popup", sortingOrder: 5);
        Rect("on top", new Vector2(10, 10), parent: popup.SceneObject)
            .SceneObject.AddComponent<Image>();
        var panel = Rect("panel", new Vector2(200, 100));
        panel.SceneObject.AddComponent<Image>();
        panel.SceneObject.AddComponent<RectMask>();
        panel.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var child = Rect("child", new Vector2(400, 20), parent: panel.SceneObject);
        child.SceneObject.AddComponent<Image>().Color = System.Drawing.Color.Red;
        Rect("hidden", new Vector2(10, 10))
            .SceneObject.AddComponent<Image>()
            .SceneObject.SetActive(false);

        _list.Build();

        Assert.Equal(3, _list.Quads.Count);
        var (panelQuad, childQuad, top) = (_list.Quads[0], _list.Quads[1], _list.Quads[2]);
        Assert.Null(panelQuad.Clip);
        Assert.Equal(new Vector4(1, 1, 1, 0.5f), panelQuad.Color);
        Assert.Equal(new Vector4(1, 0, 0, 0.5f), childQuad.Color);
        Assert.Equal(new Rect(860, 490, 200, 100), childQuad.Clip);
        Assert.Equal(new Vector2(760, 530), childQuad.BottomLeft.Position);
        Assert.Equal(new Vector2(965, 545), top.TopRight.Position);
    }

    [Fact]
    public void A_sliced_image_keeps_its_borders_and_a_filled_one_shows_its_fraction()
    {
        var sprite = new Sprite("frame", new Vector2(64, 64));
        var frame = Rect("frame", new Vector2(300, 100)).SceneObject.AddComponent<Image>();
        frame.Sprite = sprite;
        frame.Type = ImageType.Sliced;
        frame.SliceBorder = new Vector4(16);
        var bar = Rect("bar", new Vector2(100, 10), new Vector2(0, -200))
            .SceneObject.AddComponent<Image>();
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0.25f;

        _list.Build();

        var slices = _list.Quads.Where(q => q.Texture.Sprite == sprite).ToList();
        Assert.Equal(9, slices.Count);
        Assert.Equal(
            new Vector2(16, 16),
            slices[0].TopRight.Position - slices[0].BottomLeft.Position
        );
        Assert.Equal(new Vector2(0.25f, 0.25f), slices[0].TopRight.Uv);
        var fill = _list.Quads[^1];
        Assert.Equal(25, fill.TopRight.Position.X - fill.BottomLeft.Position.X, 3);
    }

    [Fact]
    public void A_nested_canvas_is_drawn_once_as_part_of_its_root()
    {
        var inner = Rect("inner", new Vector2(50, 50));
        inner.SceneObject.AddComponent<Canvas>();
        inner.SceneObject.AddComponent<Image>();

        _list.Build();

        Assert.Single(_list.Quads);
        Assert.False(inner.SceneObject.GetComponent<Canvas>()!.IsRootCanvas);
    }

    [Fact]
    public void A_canvas_that_overrides_sorting_is_drawn_and_hit_in_its_own_turn_still_fading_with_its_root()
    {
        var middle = UiObjects.CreateCanvas("middle", sortingOrder: 5);
        Rect("middle picture", new Vector2(50, 50), parent: middle.SceneObject)
            .SceneObject.AddComponent<Image>();
        Canvas.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = Rect("inner", new Vector2(50, 50));
        var innerCanvas = inner.SceneObject.AddComponent<Canvas>();
        innerCanvas.SortingOrder = 5;
        inner.SceneObject.AddComponent<Image>().Color = System.Drawing.Color.Red;
        Rect("after", new Vector2(10, 10)).SceneObject.AddComponent<Image>();

        innerCanvas.OverrideSorting = true;
        _list.Build();

        Assert.Equal(3, _list.Quads.Count);
        Assert.Equal(new Vector4(1, 0, 0, 0.5f), _list.Quads[^1].Color);
        var hits = new List<Brindor.Engine.UI.Events.RaycastResult>();
        Brindor.Engine.UI.Events.UiRaycaster.Raycast(new Vector2(960, 540), hits);
        Assert.Equal(inner.SceneObject, hits[0].SceneObject);

        innerCanvas.OverrideSorting = false;
        _list.Build();

        Assert.Equal(new Vector4(1, 0, 0, 0.5f), _list.Quads[0].Color);
        Assert.DoesNotContain(innerCanvas, Canvas.AllByOrder);
    }

    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(0.6f, 0.6f)]
    [InlineData(1f, 1f)]
    public void A_radial_fill_covers_its_fraction_of_the_area(float amount, float covered)
    {
        var clock = Rect("clock", new Vector2(100, 60)).SceneObject.AddComponent<Image>();
        clock.Type = ImageType.Filled;
        clock.FillAmount = amount;

        _list.Build();

        var area = _list.Quads.Sum(q =>
            TriangleArea(q.BottomLeft.Position, q.TopLeft.Position, q.TopRight.Position)
            + TriangleArea(q.BottomLeft.Position, q.TopRight.Position, q.BottomRight.Position)
        );
        // Whole quarter turns end at an edge's midpoint, so they cover exactly that share of any rectangle.
        if (amount is 0.25f or 1f)
            Assert.Equal(covered * 6000, area, 1);
        else
            Assert.InRange(area, 0.5f * 6000, 0.75f * 6000);
    }

    private static float TriangleArea(Vector2 a, Vector2 b, Vector2 c) =>
        MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;

    [Fact]
    public void Labels_draw_glyphs_from_the_atlas_at_device_scale()
    {
        var label = Rect("label", new Vector2(400, 100)).SceneObject.AddComponent<Label>();
        label.Text = "Hello <b>farm</b>";
        label.FontSize = 30;
        _list.Build();
        var atNative = GlyphHeights();

        Screen.SetSize(3840, 2160);
        Host.Step();
        _list.Build();
        var atDouble = GlyphHeights();

        Assert.Equal(9, atNative.Count);
        Assert.All(_list.Quads, q => Assert.Equal(UiTextureKind.GlyphAtlas, q.Texture.Kind));
        // Twice the pixels on screen, rasterised at that size: one texel per device pixel, not stretched.
        Assert.InRange(atDouble.Max() / atNative.Max(), 1.8, 2.2);
        Assert.All(
            _list.Quads,
            q =>
                Assert.Equal(
                    q.TopLeft.Position.Y - q.BottomLeft.Position.Y,
                    (q.TopLeft.Uv.Y - q.BottomLeft.Uv.Y) * Brindor.Engine.Text.GlyphAtlas.PageSize,
                    0.01
                )
        );
        Assert.Contains(Brindor.Engine.Text.Fonts.Atlas.Pages[0].Alpha, b => b == 255);
    }

    private List<float> GlyphHeights() =>
        [.. _list.Quads.Select(q => q.TopLeft.Position.Y - q.BottomLeft.Position.Y)];

    [Fact]
    public void A_copied_label_lays_out_its_own_text()
    {
        var label = Rect("label", new Vector2(400, 100)).SceneObject.AddComponent<Label>();
        label.Text = "one";
        Assert.Equal(3, label.Layout.Glyphs.Count);

        var copy = Brindor
            .Engine.Scenes.SceneObject.Instantiate(label.SceneObject, label.SceneObject.Parent)
            .GetComponent<Label>()!;
        copy.Text = "seventeen";

        Assert.Equal(9, copy.Layout.Glyphs.Count);
        Assert.Equal(3, label.Layout.Glyphs.Count);
    }

    [Fact]
    public void A_world_canvas_fills_its_own_picture_wherever_it_stands_and_is_left_off_the_screen()
    {
        // A board out in the world, turned, scaled and far from the origin, carries the canvas.
        var board = new Brindor.Engine.Scenes.SceneObject("board");
        board.Transform.Position = new Vector3(40, 3, -25);
        board.Transform.LocalEulerAngles = new Vector3(40, 30, 0);
        board.Transform.LocalScale = new Vector3(0.01f);
        // The quad comes first, so a copy's quad is enabled before the copied canvas wakes.
        var face = new Brindor.Engine.Scenes.SceneObject("quad", board);
        face.AddComponent<MeshRenderer>().SharedMaterial = new Material();
        var root = new Brindor.Engine.Scenes.SceneObject("face", board);
        root.AddComponent<RectTransform>().SizeDelta = new Vector2(240, 120);
        var canvas = root.AddComponent<Canvas>();
        canvas.ScaleFactor = 2;
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        Rect("ground", new Vector2(240, 120), parent: root).SceneObject.AddComponent<Image>();
        var label = Rect("time", new Vector2(200, 60), new Vector2(0, -20), root)
            .SceneObject.AddComponent<Label>();
        label.Text = "12";
        label.FontSize = 30;
        Host.Step();

        Assert.DoesNotContain(canvas, Canvas.AllByOrder);
        Assert.Contains(canvas, Canvas.WorldCanvases);
        Assert.Equal((480, 240), (canvas.TargetTexture!.Width, canvas.TargetTexture.Height));
        _list.Build();
        Assert.Empty(_list.Quads);

        _list.Build(canvas);
        var ground = _list.Quads[0];
        Assert.Equal(0, ground.BottomLeft.Position.X, 3);
        Assert.Equal(0, ground.BottomLeft.Position.Y, 3);
        Assert.Equal(480, ground.TopRight.Position.X, 3);
        Assert.Equal(240, ground.TopRight.Position.Y, 3);
        // Glyphs are rasterised at the picture's pixels, not at the board's tiny world scale.
        var glyph = _list.Quads[1];
        var height = glyph.TopLeft.Position.Y - glyph.BottomLeft.Position.Y;
        Assert.InRange(height, 30, 60);
        Assert.Equal(
            height,
            (glyph.TopLeft.Uv.Y - glyph.BottomLeft.Uv.Y) * Brindor.Engine.Text.GlyphAtlas.PageSize,
            0.01
        );

        // A copy of the board draws into a picture of its own, and its face shows that picture.
        face.AddComponent<CanvasSurface>().Canvas = canvas;
        var copy = Brindor.Engine.Scenes.SceneObject.Instantiate(board);
        Host.Step();
        var copied = copy.Children[1].GetComponent<Canvas>()!;
        Assert.NotSame(canvas.TargetTexture, copied.TargetTexture);
        Assert.Equal(2, Canvas.WorldCanvases.Count);
        Assert.Same(canvas.TargetTexture, Shown(face));
        Assert.Same(copied.TargetTexture, Shown(copy.Children[0]));
    }

    private static RenderTexture? Shown(Brindor.Engine.Scenes.SceneObject face) =>
        face.GetComponent<MeshRenderer>()!
            .SharedMaterial!.GetRenderTexture(ShaderProperties.MainTexture);
}
