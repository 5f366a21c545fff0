using Brindor.Design.Entities;
using Brindor.Design.Shipped;
using Brindor.Foundation.Hosting;
using Brindor.ZoneSimulation.Catalogue;
using static Brindor.Design.Shipped.Amounts;
using Group = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Group;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Tests.Shipped;

/// <summary>Each game reads the catalogue of the design it plays, however many games play at once.</summary>
public sealed class DesignCatalogueTests
{
    // A value no shipped key has.
    private const Key Turnip = (Key)1_700_000_011;

    private static readonly PlayedDesign WithTurnip = PlayedDesign.With(
        new Declarations(
            [
                new Crop(Turnip)
                {
                    Seconds = 45,
                    Makes = 2,
                    Sells = new(3, Occurs: 1),
                    Seed = Coins(3),
                    Gems = new(1, 3),
                },
            ],
            [],
            [],
            []
        )
    );

    private sealed record Seen(bool TurnipIsACrop, bool BarnIsAStorage);

    [Fact]
    public async Task Games_side_by_side_each_read_their_own_designs_catalogue_and_a_closed_one_leaves_nothing()
    {
        using var start = new Barrier(2);
        Seen Play(PlayedDesign design)
        {
            using var game = GameScope.Begin();
            design.InstallCatalogue();
            // Both have installed before either reads, so a table they shared would show in one of them.
            start.SignalAndWait();
            return new Seen(Turnip.IsInGroup(Group.Crops), Key.Barn.IsInGroup(Group.Storage));
        }

        var seen = await Task.WhenAll(
            Task.Run(() => Play(WithTurnip)),
            Task.Run(() => Play(PlayedDesign.Shipped))
        );

        Assert.Equal(new Seen(true, true), seen[0]);
        Assert.Equal(new Seen(false, true), seen[1]);
        // A game of no design holds no catalogue at all, whatever the games before it installed.
        using var fresh = GameScope.Begin();
        Assert.False(ZoneKeyLookUp.IsLoaded);
        Assert.False(GameEnum<Key>.IsInitialized);
    }
}
