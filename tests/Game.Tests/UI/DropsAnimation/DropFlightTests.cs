/*
 * Tests the flight of a resource icon in three stages: FindTarget picks the counter,
 * ItemAnimation.Evaluate yields the movement of a step, and DropTargetProgress turns arrival
 * messages into a shown amount. The first two are called directly, while the counter is driven
 * through the message hub that the constructor fills and starts. Ticks and Errors come from the
 * base class.
 */
using Brindor.Engine.Scenes;
using Brindor.Game.Tests.UI.Animation;
using Brindor.Game.UI.DropsAnimation;
using Brindor.Game.UI.DropsAnimation.Impl;
using Brindor.Game.UI.Feedback.Events;
using Brindor.Modules.MessageHub;
using Brindor.Modules.StateCharts.Factory;
using Group = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Group;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.UI.DropsAnimation;

/// <summary>Which counter a flying icon goes to, how a step moves it, and how a counter counts the icons in.</summary>
public sealed class DropFlightTests : WidgetTest
{
    private readonly MessageHub _hub;

    /// <summary>
    /// The hub gets its tick source before Start, and xUnit builds a new instance per test case, so
    /// no subscriptions carry over between cases.
    /// </summary>
    public DropFlightTests() => (_hub = TemplateInjector.Fill(new MessageHub(), Ticks)).Start();

    // Targets in order of registration, as "group/type"; the one the coin flies to.
    [Theory]
    [InlineData("the exact one among its group", "Player/None,Player/SoftCurrency,Player/None", 1)]
    [InlineData("the earlier of two exact ones", "Player/SoftCurrency,Player/SoftCurrency", 0)]
    [InlineData("the latest of its group", "Player/None,Player/None,Goods/None", 1)]
    public void An_icon_flies_to_its_exact_counter_else_the_latest_of_its_group(
        string what,
        string targets,
        int expected
    )
    {
        // The targets are created in list order and nothing else registers them, so adding the
        // component has to be enough. Group and type are set after that, which means a lookup must
        // go by these later values.
        var registered = targets
            .Split(',')
            .Select(
                (target, i) =>
                {
                    var (group, type) = (target.Split('/')[0], target.Split('/')[1]);
                    var made = new SceneObject(
                        "Target" + i
                    ).AddComponent<HalvaneResourceDropTarget>();
                    made.ResourceCategory = Enum.Parse<Group>(group);
                    made.SubType = Enum.Parse<Key>(type);
                    return made;
                }
            )
            .ToList();
        var coin = new SceneObject("Coin").AddComponent<MovingItemResource>();
        // In the third case no target is Player/SoftCurrency, so the group decides: of the two
        // Player/None targets at 0 and 1 the later wins, and Goods at 2 is passed over.
        coin.SetResource(Key.SoftCurrency, Group.Player, 1);

        Assert.True(ItemManager.FindTarget(coin) == registered[expected], what);
    }

    [Fact]
    public void A_step_without_duration_gives_its_whole_way_at_once_and_a_step_its_way_in_parts()
    {
        var item = new SceneObject("Icon").AddComponent<MovingItemResource>();
        var instant = new ItemAnimation
        {
            Type = ItemAnimation.EType.MoveRelative,
            DistanceX = 30,
            DistanceY = -10,
        };
        instant.InitAnimation(item);
        // The tuple holds whether the step is still running, then the x and y movement. With no
        // Duration set, the first call hands out all of (30, -10) and ends, although just 0.1 has
        // passed.
        Assert.Equal((false, 30f, -10f), instant.Evaluate(0.1f));

        var half = new ItemAnimation
        {
            Type = ItemAnimation.EType.MoveRelative,
            DistanceX = 40,
            Duration = 1,
        };
        half.InitAnimation(item);
        // Evaluate returns the movement since the previous call, not the total: half of a duration
        // of 1 gives 20 of the 40, and the second half gives the other 20 and ends the step. A
        // caller has to add the results up.
        Assert.Equal((true, 20f, 0f), half.Evaluate(0.5f));
        Assert.Equal((false, 20f, 0f), half.Evaluate(0.5f));
    }

    [Fact]
    public void Arrivals_count_up_to_the_notified_value_and_an_unannounced_one_shows_the_live_value()
    {
        var value = 10;
        var counter = new SceneObject("Counter").AddComponent<DropTargetProgress>();
        TemplateInjector.Fill(counter, _hub);
        // The lambda captures the variable, so later assignments to value reach the counter
        // without another Init.
        counter.Init<ZoneCurrencyChanged>(Group.None, Key.SoftCurrency, () => value, null);
        var target = new SceneObject("Target").AddComponent<HalvaneResourceDropTarget>();

        // Without an announced drop an arrival shows what the zone holds.
        value = 12;
        _hub.Publish(new ResourceDropArrivedEvent(Key.SoftCurrency, 1, target));
        Assert.Equal(12, counter.CurrentAmount);

        // Announced and raised to 15, three icons of 2 stop at 15.
        _hub.Publish(new ResourcesDroppedEvent(Key.SoftCurrency, 3, System.Numerics.Vector2.Zero));
        value = 15;
        counter.NotifyValueChanged();
        // The raise to 15 stays hidden while announced icons are still on their way; the arrivals
        // below reveal it.
        Assert.Equal(12, counter.CurrentAmount);
        var shown = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            _hub.Publish(new ResourceDropArrivedEvent(Key.SoftCurrency, 2, target));
            shown.Add(counter.CurrentAmount);
        }
        // From 12 the first icon gives 14; the second would give 16 but is held at 15, and the
        // third changes nothing.
        Assert.Equal([14, 15, 15], shown);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Fills the type parameter of Init; the test calls NotifyValueChanged directly instead of
    /// publishing it.
    /// </summary>
    private readonly record struct ZoneCurrencyChanged : Brindor.Foundation.Messaging.IMessage;
}
