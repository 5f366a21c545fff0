/*
 * Exercises small widgets one by one on a headless host: an animated progress bar, carousel dots,
 * a snapping scroll area, a scaling scroll group and two kinds of amount row. The constructor sets
 * the screen size, makes a canvas and steps once, and Dispose ends the host. Widgets are built in
 * code by the tests or by the Bar and Carousel helpers, with their fields assigned by hand.
 * Animated behaviour is checked by stepping the host a set number of frames, while the amount rows
 * are read straight after the call that fills them.
 */
using System.Drawing;
using System.Numerics;
using Brindor.Engine.Cameras;
using Brindor.Engine.Hosting;
using Brindor.Engine.Input;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Events;
using Brindor.Game.UI.GameWidgets;
using Brindor.Game.UI.Scrolling;
using Brindor.ZoneSimulation.Ids;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.UI.GameWidgets;

public sealed class WidgetTests : IDisposable
{
    /// <summary>
    /// One frame at sixty per second, so 60 steps make one second of animation.
    /// </summary>
    private const float Step = 1f / 60;
    private readonly HeadlessHost _host = new();
    private readonly Canvas _canvas;

    public WidgetTests()
    {
        // The size is fixed before the canvas exists, because CentreX later takes half of this
        // width, 960, as the middle of the view.
        Screen.SetSize(1920, 1080);
        _canvas = UiObjects.CreateCanvas("Canvas");
        _host.Step();
    }

    public void Dispose()
    {
        _host.Dispose();
    }

    /// <summary>
    /// Builds a bar whose image already shows the given fill, so an animation starts from that
    /// value. The label sits on a child object of its own.
    /// </summary>
    private AnimatedProgressBarView Bar(float fill)
    {
        var sceneObject = UiObjects
            .CreateRect("Bar", _canvas.SceneObject, new Vector2(300, 40))
            .SceneObject;
        var view = sceneObject.AddComponent<AnimatedProgressBarView>();
        view.Progressbar = sceneObject.AddComponent<Image>();
        view.Progressbar.Type = ImageType.Filled;
        view.Progressbar.FillAmount = fill;
        view.TextElement = new SceneObject("Count", sceneObject).AddComponent<Label>();
        return view;
    }

    [Fact]
    public void A_lower_value_fills_up_then_starts_from_empty_in_two_steps_and_says_when_it_is_there()
    {
        var bar = Bar(0.8f);
        var reached = 0;
        bar.OnTargetValueReached = () => reached++;
        var fills = new List<float>();

        bar.SetPercentage(0.3f, default);
        // 130 frames are a little over two seconds, enough for both steps of the animation. The
        // fill is sampled after each frame because the way there matters as much as the end.
        for (var frame = 0; frame < 130; frame++)
        {
            _host.Step(1, Step);
            fills.Add(bar.Progressbar!.FillAmount);
        }

        // Going from 0.8 to 0.3 must not simply shrink. A fill above 0.9 within the first 55
        // frames shows the bar running up first, and one below 0.05 shows it starting again from
        // empty. Both limits leave room for what falls between two frames.
        Assert.True(fills.Take(55).Max() > 0.9f);
        Assert.Contains(fills, f => f < 0.05f);
        Assert.Equal(0.3f, fills[^1], 3);
        Assert.Equal(1, reached);

        // Zero is the edge case of a lower target: the bar must come to rest at exactly 0, not at
        // the full end of its first step.
        bar.SetPercentage(0, default);
        _host.Step(130, Step);
        Assert.Equal(0, bar.Progressbar!.FillAmount);
    }

    [Fact]
    public void A_counting_label_runs_from_its_start_to_its_end_over_the_maximum()
    {
        var bar = Bar(0);
        // The label is to count from 10 to 20 with 50 as the fixed maximum after the slash,
        // independently of the 0.5 given as fill.
        var options = new AnimatedProgressBarView.TextUpdateOptions(10, 20, 50, true);

        bar.SetPercentage(0.5f, options);
        // A tenth of a frame, under two milliseconds, lets the animation begin while the count
        // still reads its start value.
        _host.Step(1, Step / 10);
        Assert.Equal("10 / 50", bar.TextElement!.Text);
        _host.Step(70, Step);

        Assert.Equal("20 / 50", bar.TextElement!.Text);
    }

    /// <summary>
    /// Pages count from zero and labels from one. Page 7 of 3 dots is clamped to index 2 and reads
    /// "3 / 3", and page 1 of 4 reads "2 / 4". With no dots the expected index is -1, nothing is
    /// compared in the loop, and the label reads "0 / 0".
    /// </summary>
    [Theory]
    [InlineData(3, 7, 2, "3 / 3")]
    [InlineData(4, 1, 1, "2 / 4")]
    [InlineData(0, 2, -1, "0 / 0")]
    public void Carousel_dots_mark_the_page_clamped_to_the_dots(
        int count,
        int page,
        int marked,
        string label
    )
    {
        // Fields are set before the view wakes, as a template holds them.
        var dots = UiObjects
            .CreateRect("Dots", _canvas.SceneObject, new Vector2(300, 40))
            .SceneObject;
        dots.SetActive(false);
        var view = dots.AddComponent<CarouselDotsView>();
        view.DotPrefab = UiObjects
            .CreateRect("Dot", _canvas.SceneObject, new Vector2(20, 20))
            .SceneObject.AddComponent<Image>();
        view.CarouselContainer = view.SceneObject.GetComponent<RectTransform>();
        view.ShowPageIndex = true;
        view.PageIndexText = new SceneObject("Page").AddComponent<Label>();
        view.SceneObject.SetActive(true);

        view.InitCarousel(count, page);

        Assert.Equal(count, view.PaginationCount);
        Assert.Equal(label, view.PageIndexText.Text);
        // The marked dot is fully white and the others are the same white at alpha 128, so exactly
        // one dot may differ.
        for (var i = 0; i < count; i++)
            Assert.Equal(
                i == marked ? Color.White : Color.FromArgb(128, Color.White),
                view.SpawnedDots[i].Color
            );
    }

    /// <summary>
    /// Lays out five items 400 units apart, at x -800, -400, 0, 400 and 800, in content wider than
    /// its 800 unit viewport. Item 2 therefore starts in the centre.
    /// </summary>
    private (ScrollRectExtended Scroll, List<RectTransform> Items) Carousel()
    {
        var viewport = UiObjects.CreateRect("Viewport", _canvas.SceneObject, new Vector2(800, 200));
        var scroll = viewport.SceneObject.AddComponent<ScrollRectExtended>();
        var content = UiObjects.CreateRect("Content", viewport.SceneObject, new Vector2(2000, 200));
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.Vertical = false;
        scroll.MovementType = MovementType.Unrestricted;
        var items = new List<RectTransform>();
        for (var i = 0; i < 5; i++)
        {
            var item = UiObjects.CreateRect($"Item{i}", content.SceneObject, new Vector2(300, 180));
            item.AnchoredPosition = new Vector2(-800 + 400 * i, 0);
            items.Add(item);
        }
        // One step lets the new objects wake and settle before a test moves them or reads their
        // world positions.
        _host.Step();
        return (scroll, items);
    }

    [Fact]
    public void Centring_moves_the_content_by_the_item_s_distance_from_the_centre()
    {
        var (scroll, items) = Carousel();
        // The centred item is pushed 40 units to the right, so centring it has to move the content
        // 40 to the left and leave its height alone.
        items[2].AnchoredPosition = new Vector2(40, 0);
        var before = scroll.Content!.LocalPosition;

        scroll.CenterItem(items[2]);

        Assert.Equal(before.X - 40, scroll.Content.LocalPosition.X, 3);
        Assert.Equal(before.Y, scroll.Content.LocalPosition.Y, 3);
    }

    [Fact]
    public void A_fling_to_the_left_settles_on_the_nearest_item_right_of_the_centre()
    {
        var (scroll, items) = Carousel();
        // Shifted by -150, the items stand at -950, -550, -150, 250 and 650. Item 2 is closest to
        // the centre, yet the leftward velocity must choose item 3, the first one on the right.
        scroll.Content!.LocalPosition += new Vector3(-150, 0, 0);
        scroll.Velocity = new Vector2(-50, 0);

        // The end of the drag is called directly, so position and velocity have to be set before
        // it: they decide the item to snap to.
        scroll.OnEndDrag(new PointerEventData(PointerId.MouseLeft));
        Assert.True(scroll.IsSnapping);
        // Ten seconds of frames give the snap time to finish by itself, which the cleared flag
        // confirms.
        _host.Step(600, Step);

        Assert.False(scroll.IsSnapping);
        Assert.InRange(CentreX(items[3]), -5, 5);
    }

    /// <summary>
    /// Distance of an item from the middle of the screen, where the viewport also has its centre.
    /// Zero means centred and a positive value lies to the right.
    /// </summary>
    private float CentreX(RectTransform item) => item.WorldRect.Center.X - Screen.Width / 2f;

    [Fact]
    public void A_scroll_area_group_scales_its_items_by_its_curve_every_frame()
    {
        var area = UiObjects.CreateRect("Area", _canvas.SceneObject, new Vector2(800, 200));
        var group = area.SceneObject.AddComponent<ScrollAreaGroup>();
        var entry = UiObjects
            .CreateRect("Entry", area.SceneObject, new Vector2(100, 100))
            .SceneObject;
        // The entry stays off until its group is assigned, so the item wakes with a group to
        // belong to.
        entry.SetActive(false);
        var item = entry.AddComponent<ScrollAreaItem>();
        item.ScrollAreaGroup = group;
        entry.SetActive(true);

        _host.Step();
        // The test sets no curve, so the 0.5 for an entry in the middle of the area comes from the
        // group's own defaults.
        Assert.Equal(new Vector3(0.5f), entry.Transform.LocalScale);

        group.EnableScaling = false;
        // The scale is put back to one by hand. If the group still applied its curve, the next
        // step would pull it down to 0.5 again.
        entry.Transform.LocalScale = Vector3.One;
        _host.Step();
        Assert.Equal(Vector3.One, entry.Transform.LocalScale);
    }

    [Fact]
    public void A_condition_row_shows_grouped_amounts_and_offers_help_until_it_is_done()
    {
        var row = new SceneObject("Row").AddComponent<ConditionItemView>();
        row.AmountText = new SceneObject("Amount").AddComponent<Label>();
        row.GuidanceButton = new SceneObject("Guide").AddComponent<Button>();
        row.ConditionCompleteTick = new SceneObject("Tick").AddComponent<RectTransform>();

        // Thousands are set apart by a space, and the current amount stands before the required
        // one. An unfinished row shows its help button and hides the tick, and the second call
        // must swap the two.
        row.SetView((Key)9401, EntityId.Invalid, 1234, 5000, complete: false, "Wheat.name");
        Assert.Equal("1 234/5 000", row.AmountText.Text);
        Assert.True(row.GuidanceButton.SceneObject.ActiveSelf);
        Assert.False(row.ConditionCompleteTick.SceneObject.ActiveSelf);

        row.SetView((Key)9401, EntityId.Invalid, 5000, 5000, complete: true, "Wheat.name");
        Assert.False(row.GuidanceButton.SceneObject.ActiveSelf);
        Assert.True(row.ConditionCompleteTick.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_requirement_row_shows_one_amount_or_two_joined_by_its_delimiter_or_none()
    {
        var row = new SceneObject("Requirement").AddComponent<AmountTypeRequirementView>();
        row.AmountText = new SceneObject("Amount").AddComponent<Label>();
        row.Tooltip = new SceneObject("Tip").AddComponent<TooltipSource>();

        // The current amount goes in front although it is passed last. The slash is the view's own
        // delimiter, since the test assigns none.
        row.Init((Key)9402, required: 8, current: 3);
        Assert.Equal("3/8", row.AmountText.Text);
        Assert.Equal((Key)9402, row.Tooltip.ZoneTypeSource);
        row.Init((Key)9402, 12);
        Assert.Equal("12", row.AmountText.Text);
        // Without amounts the text object is switched off, which also keeps the "12" of the call
        // before from staying visible.
        row.Init((Key)9402);
        Assert.False(row.AmountText.SceneObject.ActiveSelf);
    }
}
