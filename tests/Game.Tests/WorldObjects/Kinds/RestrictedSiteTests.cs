/*
 * Checks that a building site held back by the player's level resumes when a level-up lets it in.
 * The constructor alters the shipped configuration and state before the world starts: a new unlock
 * rule for oil mills and a second mill site already paid for. The test places that site with a
 * two-step chart, whose first step waits while the site is restricted. It then publishes one
 * action that must not end the wait and one that brings level 2, and reads from the Journal how
 * far the chart has come.
 */
using Brindor.Design.Shipped.Stages;
using Brindor.Game.Tests.WorldObjects.Support;
using Brindor.Game.World.Templates.Flow;
using Brindor.Game.WorldObjects.Locks;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Config.Progression;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.WorldObjects.Kinds;

/// <summary>
/// A second oil mill site, paid for, that the level holds back: it waits in its restricted branch and the
/// level-up that lets it in ends the wait with success, so the tree goes on to what follows.
/// </summary>
public sealed class RestrictedSiteTests : ShippedWorldFixture
{
    /// <summary>
    /// Static because the lambda passed to the base constructor uses it, where instance members are
    /// out of reach.
    /// </summary>
    private static readonly EntityId SecondSite = ShippedIds.Design(1998);

    public RestrictedSiteTests()
        : base(
            (config, state) =>
            {
                var unlocks = config.Player.TypeUnlocks;
                // Clears the shipped rules for the mill first, so that the rule added below is the
                // only one that counts.
                unlocks.RemoveAll(rule => rule.ZoneType == Key.OilMill);
                // One mill from level 2 and one more from level 3.
                unlocks.Add(
                    new ZoneUnlockConfig
                    {
                        ZoneType = Key.OilMill,
                        IsRestricted = true,
                        UnlockLevels = [2, 3],
                    }
                );
                var home = state.GetStage(ShippedIds.Home)!;
                // The site needs an entry in each of these lists, type, construction and location,
                // all under the same id.
                home.ZoneTypeData.Add(
                    new ZoneTypeState { EntityId = SecondSite, ZoneType = Key.OilMill }
                );
                home.Constructions.Add(new ZoneConstructionState { EntityId = SecondSite });
                // Copies the first mill's location and moves it 4 along X, so the two sites do not
                // share a spot. Single throws unless the stage holds exactly one such location.
                var site = home.Locations.Single(l => l.EntityId == ShippedIds.OilMillSite);
                home.Locations.Add(site with { EntityId = SecondSite, X = site.X + 4 });
                state.Player.PurchaseHistory.Add(
                    new ZonePurchaseHistoryState { ZoneType = Key.OilMill, Count = 1 }
                );
            }
        ) { }

    [Fact]
    public void A_site_held_back_by_the_level_waits_until_the_level_up_that_lets_it_in_and_then_succeeds()
    {
        Place(
            Key.OilMill,
            SecondSite,
            shell =>
                Add<TwoStepStateChart>(
                    shell,
                    t =>
                    {
                        t.Step1 = Add<RestrictedInOrderChoiceStateChart>(
                            shell,
                            r =>
                            {
                                r.UnrestrictedStateChart = Template(shell, "open");
                                // Waits without end by itself, so only the lifting of the
                                // restriction can bring the chart to its second step.
                                r.RestrictedStateChart = Template(shell, "held", waits: true);
                            }
                        );
                        t.Step2 = Template(shell, "after", waits: true);
                    }
                ),
            destroyOnExit: false
        );
        var restrictions = Info.Player!.Restrictions;
        // At the start the player is below level 2, and with foreshadowNext the second mill is
        // still held back.
        Assert.True(restrictions.IsRestrictedInOrder(SecondSite, foreshadowNext: true));
        Assert.Contains("init held", Journal);

        // One point short of level 2, which the vane's repair brings.
        var levels = State.Player.LevelData;
        var player = levels.FindIndex(l => l.ZoneType == Key.PlayerCharacter);
        // The changed copy is written back to the list, because a with expression leaves the entry
        // it copies untouched.
        levels[player] = levels[player] with { Xp = Info.Player.LevelXp.XpToNextLevel - 1 };
        // An action that does not lift the restriction: the chart must stay in its first step.
        Hub.Publish(new ZoneCollectAction { Id = ShippedIds.FirstTree, ZoneType = Key.OakTree });
        Step();
        Assert.Contains("init held", Journal);
        Assert.DoesNotContain("init after", Journal);
        Hub.Publish(new ZoneCompleteBuildingStepAction { BuildingId = ShippedIds.WeatherVane });
        Step();

        Assert.Equal(2, Info.Player.LevelXp.Level);
        // With foreshadowNext the second mill is let in at level 2, one level before its own
        // unlock level of 3.
        Assert.False(restrictions.IsRestrictedInOrder(SecondSite, foreshadowNext: true));
        Assert.Contains("init after", Journal);
        // The first step ends in success straight from the restricted branch, without passing
        // through the unrestricted one.
        Assert.DoesNotContain("init open", Journal);
        Assert.Empty(Errors);
    }
}
