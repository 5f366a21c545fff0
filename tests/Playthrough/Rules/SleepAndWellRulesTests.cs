using System.Globalization;
using Brindor.Content.Screens.Production;
using Brindor.Engine.UI;
using Brindor.Game.Production.Conversion;
using Brindor.Game.WorldObjects.SelectionViews;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Farm;
using Brindor.Playthrough.Support;
using static Brindor.Playthrough.Produce.Producing;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Rules;

/// <summary>
/// The rules that cost a player what they hold are told where the player meets them, before they cost: the cow's
/// sleep and its waking's price on the panel of the first collection, and the well's count, and how to give none,
/// on the well's screen.
/// </summary>
public sealed class SleepAndWellRulesTests
{
    // The cow's milk takes two minutes; a little more sees it ready.
    private static readonly TimeSpan MilkTakes = TimeSpan.FromSeconds(125);

    [Fact]
    public void The_first_milk_collected_tells_how_many_more_before_the_cow_sleeps_and_what_waking_costs()
    {
        using var player = Playing();
        var farm = new FarmView(player);
        farm.GrowAndHarvestWheat();
        farm.OpenThePasture();
        var cow = farm.Cow();
        var (trough, other) = farm.Troughs();
        player.Tap(cow.SceneObject);
        var panel = farm.WaitForPanel();
        player.DragThrough(
            farm.PointOf(panel.Cards.Single(card => card.ZoneType == Key.Wheat)),
            player.DragPointOf(trough.SceneObject),
            player.DragPointOf(other.SceneObject)
        );
        player.WaitUntil(() => !farm.PanelOpen, "the panel to close after the meal");
        player.Wait(MilkTakes);
        var ready = player.Await(() => FarmView.BubbleOver(cow.EntityId), "the milk's bubble");
        player.WaitUntil(() => FarmView.Showing(ready) == "Waiting products", "the milk to wait");

        player.Tap(ready.ItemTransform!);
        var gifts = player.Await(
            () => HeadlessPlayer.Shown<AnimalGiftCountView>(),
            "the panel of the collected cow"
        );
        var bar = gifts.ProgressBar!.Progressbar!;
        var shownAt = bar.SizeDelta.Length();

        var stage = player.Game.Main.ZoneInfoService.Stage!;
        var info = stage.Animal.GetInfo(
            cow.EntityId,
            player.Game.Main.TimeService.GetDateTimeNow()
        );
        Assert.Equal(1, info.GiftCounter);
        Assert.Equal($"1 / {info.MaxGiftCounter}", gifts.ProgressBar!.TextElement!.Text);
        var price = stage.Animal.GetPriceToReviveAnimal(Key.Cow);
        var left = (info.MaxGiftCounter - info.GiftCounter).ToString(CultureInfo.InvariantCulture);
        var line = gifts.SleepText!;
        Assert.StartsWith(left + " more collections", line.Text, StringComparison.Ordinal);
        Assert.Contains("sleeps", line.Text, StringComparison.Ordinal);
        Assert.Contains(
            price.Value.ToString(CultureInfo.InvariantCulture) + " Coins",
            line.Text,
            StringComparison.Ordinal
        );
        ToldLines.AssertInSight(player, line);
        // The bar opens one gift short and fills to show the milk just counted.
        player.Wait(TimeSpan.FromSeconds(1));
        Assert.True(bar.SizeDelta.Length() > shownAt, "the gift bar fills after it opens");
        player.ThrowIfErrors();
    }

    [Fact]
    public void The_well_says_that_its_count_climbs_while_held_and_that_letting_go_off_its_slots_gives_none()
    {
        using var player = Playing();
        var farm = new FarmView(player);
        var zone = new ZoneReadings(player);
        farm.OpenThePasture();
        farm.GrowAndHarvestWheat();
        var wheat = zone.Stored(Key.Wheat);
        var well = player.Game.Main.GameWorldReferenceService.GetAllWorldReferencesOfType(
            Key.WishingWell
        )[0];
        player.Tap(well.SceneObject);
        var screen = player.Await(
            () => HeadlessPlayer.Shown<ConversionScreenView>(),
            "the well's screen"
        );
        player.Step(ScreenSettles);
        ToldLines.AssertInSight(
            player,
            ToldLines.LineOf(screen.SceneObject, ProductionTexts.ConversionKeep)
        );

        // As the line says: the count climbs on the card, and let go where it was pressed it gives nothing.
        var card = screen.ResourceSlots.Single(slot => slot.Resource == Key.Wheat);
        var at = HeadlessPlayer.ScreenPointOf(card.Draggable!.SceneObject.GetRect());
        player.PressAndHold(at, CountingFrames);
        Assert.True(screen.CurrentAmount > 1, "Holding the wheat counted no more than one");
        Assert.Equal(
            screen.CurrentAmount.ToString(CultureInfo.InvariantCulture),
            card.DragAmountText!.Text
        );
        player.Release(at);
        player.Step(ScreenSettles);
        Assert.Equal(wheat, zone.Stored(Key.Wheat));
        player.ThrowIfErrors();
    }

    // Frames for a screen's opening, or a let-go, to play out.
    private const int ScreenSettles = 30;

    // Half a second before counting starts, then a step every fifth of a second: a few steps.
    private const int CountingFrames = 60;
}
