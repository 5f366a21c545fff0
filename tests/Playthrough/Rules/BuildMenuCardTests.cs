using Brindor.Engine.UI;
using Brindor.Game.Modes.BuildMenu;
using Brindor.Playthrough.Build;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Data;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;
using Tab = Brindor.Game.Modes.BuildMenu.MarketScreenView.TabType;

namespace Brindor.Playthrough.Rules;

/// <summary>
/// A build menu card says what holds the building back in words a newcomer can act on: a locked card names its level
/// with no count of none allowed, and a workshop sold out while its one copy is still a site says to build that site.
/// </summary>
public sealed class BuildMenuCardTests
{
    public enum Dairy
    {
        NotBought,
        SitePlaced,
        Built,
    }

    [Theory]
    [InlineData(Dairy.NotBought, Key.OilMill, BuildingMenuItemView.CardState.Locked, "Level 10")]
    // A home's card counts the workers who move in beside a worker's face.
    [InlineData(Dairy.NotBought, Key.Apartment, BuildingMenuItemView.CardState.CanBuild, "+2")]
    [InlineData(
        Dairy.SitePlaced,
        Key.Dairy,
        BuildingMenuItemView.CardState.LimitReached,
        "Site placed: build it"
    )]
    [InlineData(Dairy.Built, Key.Dairy, BuildingMenuItemView.CardState.LimitReached, "Max")]
    public void A_card_says_what_holds_it_back_and_counts_only_what_may_be_had(
        Dairy dairy,
        Key card,
        BuildingMenuItemView.CardState state,
        string says
    )
    {
        using var player = Produce.Producing.Playing(
            new SettledIslander(
                HomesOpen,
                2000,
                10,
                new ZoneIntData(Key.Planks, 10),
                new ZoneIntData(Key.Wood, 10)
            )
            {
                TutorialPlayed = true,
            }
        );
        if (dairy != Dairy.NotBought)
        {
            var site = player.PlaceWhereProposed(Tab.ProductionBuildings, Key.Dairy);
            if (dairy == Dairy.Built)
                player.BuildStages(site, 2);
        }

        var tab = card == Key.Apartment ? Tab.WorkerBuilding : Tab.ProductionBuildings;
        var shown = player.OpenCategory(player.OpenBuildMenu(), tab, card);
        player.Step(SettleFrames);

        Assert.Equal(state, shown.State);
        var texts = shown
            .SceneObject.GetComponentsInChildren<Label>(includeInactive: false)
            .Where(label => label.Enabled && !string.IsNullOrEmpty(label.Text))
            .Select(label => label.Text)
            .ToList();
        Assert.Contains(says, texts);
        Assert.DoesNotContain(texts, text => text.EndsWith("/0", StringComparison.Ordinal));
        Assert.Empty(
            ScreenCheck.Faults([shown.SceneObject], player.WindowWidth, player.WindowHeight)
        );
        player.ThrowIfErrors();
    }

    // The level at which the apartment opens, so that a home's card can be had.
    private const int HomesOpen = 5;

    // Frames for the card's texts to settle after the row came to rest.
    private const int SettleFrames = 10;
}
