/*
 * Checks the progress displays: bars that resize a rect, a bar that sets an image's fill amount, a
 * preview bar, a gauge, and an object that shrinks and wobbles when pressed. Animated calls are
 * followed by a Wait long enough to outlast them, while SetPercentageInstantly is checked with no
 * time passing. SizeBar supplies an empty bar with a full width of 200, so an expected width is
 * the fraction times 200.
 */
using System.Numerics;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Curves;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tweens;
using Brindor.Engine.UI;
using Brindor.Game.Tests.UI.Animation;
using Brindor.Game.UI.Progress;

namespace Brindor.Game.Tests.UI.Progress;

public sealed class ProgressBarTests : WidgetTest
{
    private const float FullWidth = 200;

    [Fact]
    public void A_bar_asked_past_full_warns_fills_and_announces_full_and_below_full_it_stops_warning()
    {
        var (bar, fill) = SizeBar();
        var overlay = new SceneObject("warning", bar.SceneObject);
        bar.WarningOverLay = overlay;
        var (full, completed) = (0, 0);
        bar.OnProgressBarFullEvent += () => full++;
        bar.OnComplete = () => completed++;

        bar.SetPercentage(1.3f);
        Assert.True(overlay.ActiveSelf);
        Wait(1.1f);
        Assert.Equal(FullWidth, fill.SizeDelta.X, 2);
        Assert.Equal((1, 1), (full, completed));

        bar.SetPercentage(0.99f);
        Assert.False(overlay.ActiveSelf);
        Wait(1.1f);
        Assert.Equal(1, full);
        Assert.Equal(0.99f, bar.FillAmount);
    }

    [Fact]
    public void A_lower_value_fills_to_full_then_grows_again_from_empty_without_announcing_full()
    {
        var (bar, fill) = SizeBar();
        bar.SetPercentageInstantly(0.8f);
        var full = 0;
        bar.OnProgressBarFullEvent += () => full++;
        var widths = new List<float>();

        bar.SetPercentage(0.2f);
        // Samples the width after each of 75 frames, enough to cover both stages, so that the jump
        // from full to empty can be found between two neighbouring samples.
        for (var i = 0; i < 75; i++)
        {
            Step();
            widths.Add(fill.SizeDelta.X);
        }

        // The step that reaches full empties the bar in the same frame.
        var top = widths.IndexOf(widths.Max());
        Assert.True(widths[top] > FullWidth * 0.99f);
        Assert.True(widths[top + 1] < FullWidth * 0.3f);
        Assert.Equal(0.2f * FullWidth, widths[^1], 2);
        Assert.Equal(0, full);
    }

    /// <summary>
    /// 0.5 + 0.3 gives 0.8 and a width of 160. 0.9 + 0.3 would be 1.2 and is held at 1, a width of
    /// 200.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.3f, 0.8f)]
    [InlineData(0.9f, 0.3f, 1f)]
    public void Increasing_adds_to_the_value_shown_and_stops_at_full(float from, float by, float to)
    {
        var (bar, fill) = SizeBar();
        bar.SetPercentageInstantly(from);

        bar.IncreasePercentage(by);
        Wait(1.1f);

        Assert.Equal(to, bar.FillAmount, 4);
        Assert.Equal(to * FullWidth, fill.SizeDelta.X, 2);
    }

    [Fact]
    public void The_label_counts_along_from_start_to_end_over_the_max()
    {
        var (bar, _) = SizeBar();
        bar.TextElement = bar.SceneObject.AddComponent<Label>();
        bar.FillAnimationEase = Ease.Linear;
        var shown = new List<string>();
        var sequence = bar.SetPercentage(
            0.5f,
            new ProgressBarSizeDeltaView.TextUpdateOptions(10, 20, 50, AutomaticUpdate: true)
        );
        sequence.OnUpdate(() => shown.Add(bar.TextElement.Text));

        Wait(1.1f);

        Assert.Equal("10 / 50", shown[0]);
        Assert.Contains("15 / 50", shown);
        Assert.Equal("20 / 50", shown[^1]);
    }

    [Fact]
    public void The_fill_sprite_adds_its_size_to_every_target()
    {
        var (bar, fill) = SizeBar();
        fill.SceneObject.AddComponent<Image>().Sprite = new Sprite("fill", new Vector2(12, 20));
        bar.UseFillImageMinSize = true;

        bar.SetPercentageInstantly(0.5f);

        Assert.Equal(112, fill.SizeDelta.X, 3);
    }

    [Fact]
    public void Setting_at_once_during_an_animation_wins_and_the_stopped_animation_never_completes()
    {
        var (bar, fill) = SizeBar();
        var completed = 0;
        bar.OnComplete = () => completed++;

        bar.SetPercentage(1);
        Wait(0.3f);
        bar.SetPercentageInstantly(0.25f);
        Wait(1.2f);

        Assert.Equal(0.25f * FullWidth, fill.SizeDelta.X, 3);
        Assert.Equal(0, completed);
    }

    [Fact]
    public void A_fill_amount_bar_stops_its_earlier_animation_so_the_newest_value_stays()
    {
        var image = Rect("fill", new Vector2(200, 20)).SceneObject.AddComponent<Image>();
        image.Type = ImageType.Filled;
        image.FillAmount = 0;
        var bar = image.SceneObject.AddComponent<ProgressBarFillAmountView>();
        bar.Image = image;
        bar.FillBeforeSettingLowerValue = false;
        var completed = 0;
        bar.OnComplete = () => completed++;

        bar.SetPercentage(0.8f);
        Wait(0.2f);
        bar.SetPercentage(0.3f);
        Wait(1.5f);

        Assert.Equal(0.3f, image.FillAmount, 4);
        Assert.Equal(1, completed);
    }

    /// <summary>
    /// The marker angles 350 and 10 are blended as plain numbers, so half way is 180 and not 0 by
    /// the short way round. Rotating leaves the position alone and Moving leaves the angle at 350.
    /// For Moving, 0.25 gives -100 + 0.25 * 200 = -50, and 7 is clamped to 1, which gives 100.
    /// </summary>
    [Theory]
    [InlineData(GaugeView.GaugeType.Rotating, 0.5f, 0, 180)]
    [InlineData(GaugeView.GaugeType.Moving, 0.25f, -50, 350)]
    [InlineData(GaugeView.GaugeType.Moving, 7f, 100, 350)]
    public void A_gauge_points_between_its_markers_by_the_clamped_fraction(
        GaugeView.GaugeType type,
        float value,
        float x,
        float angle
    )
    {
        var min = new SceneObject("min").Transform;
        min.Position = new Vector3(-100, 0, 0);
        min.EulerAngles = new Vector3(0, 0, 350);
        var max = new SceneObject("max").Transform;
        max.Position = new Vector3(100, 0, 0);
        max.EulerAngles = new Vector3(0, 0, 10);
        var needle = new SceneObject("needle").Transform;
        needle.EulerAngles = new Vector3(0, 0, 350);
        var gauge = new SceneObject("gauge").AddComponent<GaugeView>();
        (gauge.MinPositionMarker, gauge.MaxPositionMarker, gauge.IndicatorObjectTransform) = (
            min,
            max,
            needle
        );
        gauge.Type = type;

        gauge.SetPercentage(value);

        Assert.Equal(x, needle.Position.X, 3);
        Assert.Equal(angle, needle.EulerAngles.Z, 2);
    }

    [Fact]
    public void A_pressed_object_shrinks_and_wobbles_back_as_soon_as_it_is_released()
    {
        var button = Panel("button", new Vector2(120, 60));
        var wiggle = button.SceneObject.AddComponent<WiggleSceneObject>();
        wiggle.ScaleDuration = 1;
        wiggle.WigglingSpeed = 2;
        wiggle.WiggleCurve = AnimationCurve.Linear(0, 1.2f, 1, 1);

        MoveTo(At(button));
        Press(At(button));
        Step(3);
        Assert.True(button.Transform.LocalScale.X < 1);
        Release(At(button));

        Assert.True(wiggle.IsWiggling);
        Wait(0.6f);
        Assert.False(wiggle.IsWiggling);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The preview is already hidden before a value is set, and zero keeps it so. When set at once,
    /// preview and fill get the same width: 0.25 gives 50, and 1.5 is held at 200.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 0f)]
    [InlineData(0.25f, true, 0.25f * FullWidth)]
    [InlineData(1.5f, true, FullWidth)]
    public void A_preview_shows_only_above_zero_and_at_most_full(
        float value,
        bool shown,
        float width
    )
    {
        var frame = Rect("bar", new Vector2(FullWidth, 20));
        var fill = Rect("fill", new Vector2(FullWidth, 20), parent: frame.SceneObject);
        var preview = Rect("preview", new Vector2(FullWidth, 20), parent: frame.SceneObject);
        var bar = frame.SceneObject.AddComponent<PreviewProgressBar>();
        bar.Progressbar = fill;
        bar.Previewbar = preview;
        Assert.False(preview.SceneObject.ActiveSelf);

        bar.SetPercentageInstantly(value);

        Assert.Equal(shown, preview.SceneObject.ActiveSelf);
        Assert.Equal(width, preview.SizeDelta.X, 3);
        Assert.Equal(width, fill.SizeDelta.X, 3);
    }

    /// <summary>
    /// The fill has to be assigned before the value is set, as that call resizes it. It is created
    /// at full width and emptied at once, so tests start from zero, and callbacks added afterwards
    /// do not hear this first change.
    /// </summary>
    private (ProgressBarSizeDeltaView Bar, RectTransform Fill) SizeBar()
    {
        var frame = Rect("bar", new Vector2(FullWidth, 20));
        var fill = Rect("fill", new Vector2(FullWidth, 20), parent: frame.SceneObject);
        var bar = frame.SceneObject.AddComponent<ProgressBarSizeDeltaView>();
        bar.Progressbar = fill;
        bar.SetPercentageInstantly(0);
        return (bar, fill);
    }
}
