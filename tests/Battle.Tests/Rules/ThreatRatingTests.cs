/*
 * Compares the shipped threat table with expected ratings, first for plain power numbers and then
 * for powers worked out from shipped unit definitions. A change to the table or to the units'
 * strength can therefore fail the second test while the first still passes.
 */
using Brindor.Battle.Model;
using Brindor.Battle.Shipped;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Battle.Tests.Rules;

/// <summary>The shipped threat bands: the edges of each band, and the new player's army against the first wolves.</summary>
public sealed class ThreatRatingTests
{
    /// <summary>
    /// The band follows player power over enemy power: up to 1 is Hard, above 1 and up to 1.5
    /// Medium, beyond that Easy. An enemy power of 0 has no ratio and must still give Easy.
    /// </summary>
    [Theory]
    [InlineData(0, 500, BattleThreat.Hard)]
    [InlineData(500, 0, BattleThreat.Easy)]
    [InlineData(1000, 1000, BattleThreat.Hard)]
    [InlineData(1001, 1000, BattleThreat.Medium)]
    [InlineData(1500, 1000, BattleThreat.Medium)]
    [InlineData(1501, 1000, BattleThreat.Easy)]
    [InlineData(1, 1000, BattleThreat.Hard)]
    public void A_power_ratio_falls_in_its_band_with_each_edge_in_the_band_below(
        int player,
        int enemy,
        BattleThreat threat
    ) => Assert.Equal(threat, BattleContent.Threat.GetThreat(player, enemy));

    [Fact]
    public void Against_the_first_wolves_archers_alone_are_hard_swordsmen_medium_and_both_easy()
    {
        var wolves = Power(Key.Wolves, 3);
        var archers = Power(Key.BAC_PL_Archers, 4);
        var swordsmen = Power(Key.BAC_PL_Swordsmen, 6);

        Assert.Equal(
            [BattleThreat.Hard, BattleThreat.Medium, BattleThreat.Easy],
            new[] { archers, swordsmen, archers + swordsmen }.Select(side =>
                BattleContent.Threat.GetThreat(side, wolves)
            )
        );
    }

    private static int Power(Key type, int squadSize) =>
        BattleHelper.GetSquadPower(BattleContent.Unit(type).Definition(), squadSize);
}
