/*
 * Checks UI geometry against numbers worked out by hand: where anchors, pivot and offset put a
 * rect, how a canvas scales to the screen, and how nested groups combine. The tests build their
 * rects with the inherited Rect helper on the canvas that UiTest sets up, 1920 by 1080 at scale 1.
 * A changed rect is read back at once, without a frame, while a changed screen size is followed by
 * one Host.Step before the canvas is read.
 */
using System.Numerics;
using Brindor.Engine.Cameras;
using Brindor.Engine.UI;

namespace Brindor.Engine.Tests.UI;

public sealed class RectTransformTests : UiTest
{
    [Fact]
    public void Anchors_pivot_and_offset_place_the_corners_in_screen_pixels()
    {
        var panel = Rect("panel", new Vector2(400, 200), new Vector2(100, 50));
        var child = Rect("child", Vector2.Zero, parent: panel.SceneObject);
        // The anchors span the left half of the 400 by 200 panel, an area of 200 by 200. SizeDelta
        // is added to that span, so -20 on both axes gives the 180 by 180 asserted below. With the
        // pivot at the bottom-left, the offset of 10, 10 moves that corner in from the panel's
        // own.
        child.AnchorMin = new Vector2(0, 0);
        child.AnchorMax = new Vector2(0.5f, 1);
        child.SizeDelta = new Vector2(-20, -20);
        child.Pivot = Vector2.Zero;
        child.AnchoredPosition = new Vector2(10, 10);

        Assert.Equal(new Vector2(180, 180), child.Size);
        var corners = child.GetWorldCorners();
        // The panel's bottom-left is at the screen centre + offset - half its size.
        var bottomLeft = new Vector3(960 + 100 - 200 + 10, 540 + 50 - 100 + 10, 0);
        // Corners run clockwise from the bottom-left: bottom-left, top-left, top-right,
        // bottom-right. Here the first one is 870, 500.
        Assert.Equal(bottomLeft, corners[0]);
        Assert.Equal(bottomLeft + new Vector3(0, 180, 0), corners[1]);
        Assert.Equal(bottomLeft + new Vector3(180, 180, 0), corners[2]);
        Assert.Equal(bottomLeft + new Vector3(180, 0, 0), corners[3]);
    }

    [Fact]
    public void A_stretched_child_follows_its_parent_resizing_and_keeps_its_offset()
    {
        var panel = Rect("panel", new Vector2(400, 200));
        var fill = Rect("fill", Vector2.Zero, parent: panel.SceneObject);
        fill.Stretch();
        var corner = Rect("corner", new Vector2(10, 10), parent: panel.SceneObject);
        corner.AnchorMin = corner.AnchorMax = Vector2.One;
        corner.AnchoredPosition = new Vector2(-5, -5);

        panel.SizeDelta = new Vector2(600, 300);

        Assert.Equal(new Vector2(600, 300), fill.Size);
        Assert.Equal(new Vector2(-5, -5), corner.AnchoredPosition);
        // LocalPosition counts from the parent's centre, so the top-right anchor of the 600 by 300
        // panel lies at 300, 150, and the offset of -5 is added to it. AnchoredPosition counts
        // from the anchor and so survives the resize.
        Assert.Equal(new Vector3(300 - 5, 150 - 5, 0), corner.LocalPosition);
    }

    /// <summary>
    /// Each scale comes from the width and height ratios to 1920 by 1080. At 1920 by 540 these are
    /// 1 and 0.5: Expand takes the smaller, Shrink the larger. At 960 by 1080 they are 0.5 and 1,
    /// and the match mode, left at its default weight, follows the width.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, ScreenMatchMode.Expand, 1f)]
    [InlineData(3840, 2160, ScreenMatchMode.Expand, 2f)]
    [InlineData(1024, 576, ScreenMatchMode.Expand, 0.5333333f)]
    [InlineData(1920, 540, ScreenMatchMode.Expand, 0.5f)]
    [InlineData(1920, 540, ScreenMatchMode.Shrink, 1f)]
    [InlineData(960, 1080, ScreenMatchMode.MatchWidthOrHeight, 0.5f)]
    public void The_scaler_fits_the_reference_resolution(
        int width,
        int height,
        ScreenMatchMode mode,
        float scale
    )
    {
        Canvas.SceneObject.GetComponent<CanvasScaler>()!.ScreenMatchMode = mode;
        Screen.SetSize(width, height);
        Host.Step();

        Assert.Equal(scale, Canvas.ScaleFactor, 4);
        // The canvas measures the screen in its own units, so 1920 by 540 at scale 0.5 is 3840 by
        // 1080.
        Assert.True(
            Vector2.Distance(new Vector2(width, height) / scale, Canvas.RectTransform.Size) < 0.01f
        );
        var corners = Canvas.RectTransform.GetWorldCorners();
        Assert.Equal(Vector3.Zero, corners[0], new Vector3Near());
        Assert.Equal(new Vector3(width, height, 0), corners[2], new Vector3Near());
    }

    [Fact]
    public void Canvas_points_are_centred_and_in_canvas_units()
    {
        Screen.SetSize(3840, 2160);
        Host.Step();
        // At scale 2 the centre is pixel 1920, 1080, so pixel 0, 0 becomes (0 - 1920) / 2 = -960
        // and (0 - 1080) / 2 = -540. The way back multiplies by 2 before adding the centre.
        Assert.Equal(new Vector2(-960, -540), Canvas.ScreenToCanvas(Vector2.Zero));
        Assert.Equal(new Vector2(3840, 2160), Canvas.CanvasToScreen(new Vector2(960, 540)));
    }

    [Fact]
    public void Groups_multiply_alpha_and_and_their_flags_unless_told_to_ignore_parents()
    {
        var outer = Rect("outer", new Vector2(100, 100));
        var inner = Rect("inner", new Vector2(50, 50), parent: outer.SceneObject);
        var outerGroup = outer.SceneObject.AddComponent<CanvasGroup>();
        outerGroup.Alpha = 0.5f;
        outerGroup.Interactable = false;
        var innerGroup = inner.SceneObject.AddComponent<CanvasGroup>();
        innerGroup.Alpha = 0.5f;

        // Alpha is 0.5 * 0.5, and the outer false wins over the inner true. The third value stays
        // true because neither group changes it.
        Assert.Equal((0.25f, false, true), CanvasGroup.Effective(inner.SceneObject));
        innerGroup.IgnoreParentGroups = true;
        Assert.Equal((0.5f, true, true), CanvasGroup.Effective(inner.SceneObject));
    }

    private sealed class Vector3Near : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < 0.01f;

        /// <summary>
        /// Two vectors that count as equal must share a hash code, and a tolerance leaves no finer
        /// hash that keeps this rule.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
