/*
 * Tests how DropTargetProgress reports changes and how its three bar variants draw them. One test
 * publishes a value change and an icon arrival within the same frame and counts the callbacks; the
 * other builds each bar through a shared helper and reads the share it shows right after Init.
 * Both send their messages or bindings through the hub started in the constructor, and both end by
 * checking that no errors were logged.
 */
using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Messaging;
using Brindor.Game.Tests.UI.Animation;
using Brindor.Game.UI.DropsAnimation;
using Brindor.Game.UI.DropsAnimation.Impl;
using Brindor.Game.UI.Feedback.Events;
using Brindor.Modules.MessageHub;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Tests.UI.DropsAnimation;

public sealed class DropTargetProgressTests : WidgetTest
{
    /// <summary>
    /// Host steps granted after the messages, so that a notice the counter defers to a later frame
    /// is still counted.
    /// </summary>
    private const int Frames = 5;
    private readonly MessageHub _hub;

    public DropTargetProgressTests() =>
        (_hub = TemplateInjector.Fill(new MessageHub(), Ticks)).Start();

    private readonly record struct ValueChanged : IMessage;

    [Fact]
    public void A_change_notice_arriving_with_a_landing_icon_still_reaches_the_counter()
    {
        var value = 10;
        var notices = 0;
        var counter = new SceneObject("Counter").AddComponent<DropTargetProgress>();
        TemplateInjector.Fill(counter, _hub);
        // Set before Init, so callbacks made during setup are counted as well; the reset of
        // notices further down removes them.
        counter.EventCb = () => notices++;
        counter.Init<ValueChanged>(
            ZoneTypeNames.Group.None,
            ZoneTypeNames.Key.CharacterXp,
            () => value,
            null
        );
        var target = new SceneObject("Target").AddComponent<HalvaneResourceDropTarget>();
        // Icons of an earlier gain are on their way.
        _hub.Publish(new ResourcesDroppedEvent(ZoneTypeNames.Key.CharacterXp, 1, Vector2.Zero));
        // From here on the count covers just the value change and the landing.
        notices = 0;

        // The value rises and, in the same frame, an earlier icon lands on the counter.
        value = 15;
        _hub.Publish(new ValueChanged());
        // Both messages go out before the host steps, which puts them in one frame. The expected
        // count of 1 rules out both a change lost to the landing and one reported twice.
        _hub.Publish(new ResourceDropArrivedEvent(ZoneTypeNames.Key.CharacterXp, 2, target));
        Host.Step(Frames);

        Assert.Equal(1, notices);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Each name selects a case in Bar.
    /// </summary>
    public static TheoryData<string> Bars => ["picture", "slider", "rectangle"];

    // Every bar shows the counted share of the maximum, and a counter without a maximum leaves its bar alone.
    [Theory]
    [MemberData(nameof(Bars))]
    public void Each_bar_shows_the_share_of_the_maximum_it_counts(string kind)
    {
        var (counter, shown) = Bar(kind);
        TemplateInjector.Fill(counter, _hub);
        counter.Init<ValueChanged>(
            ZoneTypeNames.Group.None,
            ZoneTypeNames.Key.FriendshipPoints,
            () => 35,
            () => 50
        );
        // 35 of 50 is 0.7. No host step comes before this check, so Init itself has to draw the
        // bar.
        Assert.Equal(0.7f, shown(), 3);

        var (unbounded, untouched) = Bar(kind);
        TemplateInjector.Fill(unbounded, _hub);
        // Read before Init and compared with itself afterwards, because the starting share depends
        // on the kind of bar; the rectangle, for instance, starts at its full width, 1.
        var before = untouched();
        unbounded.Init<ValueChanged>(
            ZoneTypeNames.Group.None,
            ZoneTypeNames.Key.FriendshipPoints,
            () => 35,
            null
        );
        Assert.Equal(before, untouched());
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Builds a counter of the given kind with its bar on a separate scene object, and returns it
    /// with a function that reads the bar as a share from 0 to 1. The bar is assigned here because
    /// Init, called later by the test, draws to it.
    /// </summary>
    private static (DropTargetProgress Counter, Func<float> Shown) Bar(string kind)
    {
        var holder = new SceneObject("Counter");
        switch (kind)
        {
            case "picture":
            {
                var counter = holder.AddComponent<DropTargetProgressImage>();
                counter.Bar = new SceneObject("Fill").AddComponent<Brindor.Engine.UI.Image>();
                return (counter, () => counter.Bar.FillAmount);
            }
            case "slider":
            {
                var counter = holder.AddComponent<DropTargetProgressSlider>();
                counter.Slider = new SceneObject("Track").AddComponent<Brindor.Engine.UI.Slider>();
                return (counter, () => counter.Slider.NormalizedValue);
            }
            // Serves "rectangle", but also any unknown name, so a new entry in Bars needs its own
            // case or it will quietly test the rectangle again.
            default:
            {
                var counter = holder.AddComponent<DropTargetProgressRectTransform>();
                counter.Bar = Brindor.Engine.UI.UiObjects.CreateRect(
                    "Fill",
                    new SceneObject("Bar"),
                    new Vector2(100, 10)
                );
                // The rectangle is created 100 wide, so a width of 70 reads as 0.7.
                return (counter, () => counter.Bar.SizeDelta.X / 100);
            }
        }
    }
}
