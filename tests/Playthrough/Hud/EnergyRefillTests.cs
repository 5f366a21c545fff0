/*
 * Plays one purchase: a player starting with little energy taps the energy bar, reads the refill
 * price in the tooltip and buys it. ZoneReadings supplies the gems and energy before and after, so
 * the shown price can be compared with what was charged. The closing checks need the tooltip gone
 * and some frames passed, and Close must report that no action stayed unsent.
 */
using Brindor.Game.Hud.Counters;
using Brindor.Game.UI.Hud;
using Brindor.Game.World.Energy;
using Brindor.Playthrough.Build;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.Hud;

/// <summary>A tired islander buys back the missing energy for the gems the tooltip asks.</summary>
public sealed class EnergyRefillTests
{
    private const int TiredEnergy = 3;

    [Fact]
    public void A_refill_from_the_energy_tooltip_fills_the_bar_and_charges_the_shown_price_once()
    {
        using var player = HeadlessPlayer.StartWith(new TiredIslander(TiredEnergy));
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var zone = new ZoneReadings(player);
        var gems = zone.Gems;

        player.Tap(Finding.Element<EnergyBarHudView>("Energy")!);
        var tooltip = player.Await(
            () => HeadlessPlayer.Shown<EnergyTooltipView>(),
            "the energy tooltip"
        );
        player.Step(5);
        Assert.True(tooltip.MissingEnergyContainer!.ActiveSelf);
        // Read before the tap, while the tooltip still shows the offer; the final sum depends on
        // this value.
        var price = tooltip.RefillEnergyButton!.PremiumPrice;
        Assert.True(price > 0 && price <= gems, $"a refill for {price} of {gems} gems");

        // Either outcome ends the wait: the energy is full at once, or a confirmation opens and
        // has to be answered with Yes first.
        player.TapPanelButton(tooltip, "Refill");
        // A dear enough price is asked about first.
        player.WaitUntil(
            () =>
                zone.Energy >= zone.MaxEnergy
                || ScreenFinder.Find<PremiumConfirmView>() is not null,
            "the energy or the question about the gems"
        );
        if (ScreenFinder.Find<PremiumConfirmView>() is { } question)
            player.TapPanelButton(question, "Yes");

        player.WaitUntil(() => zone.Energy >= zone.MaxEnergy, "the bar to be full again");
        player.WaitUntil(
            () => HeadlessPlayer.Shown<EnergyTooltipView>() is null,
            "the tooltip to close"
        );
        // Leaves time for a second charge to show: with 100 gems and a price of 10 the count must
        // stay at 90, not drop to 80.
        player.Step(30);
        Assert.Equal(gems - price, zone.Gems);
        Assert.Equal(zone.MaxEnergy, zone.Energy);
        Assert.True(player.Close(), "Some actions stayed unsent when the game closed");
        player.ThrowIfErrors();
    }
}
