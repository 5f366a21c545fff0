/*
 * Plays player-record actions against a new player and checks the state each one leaves behind. A
 * row in the table pairs a function that builds the action with a check, and some rows put a setup
 * step in front. The theory hands each row to its Play method, so the expectations live in the
 * table and not in the test body. Amounts are absolute and count from the new player's 20 hard and
 * 50 soft currency, so a change to that start shifts them.
 */
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Cheats;
using Brindor.ZoneSimulation.Actions.NewUnlocks;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Tests.Replay.Scenarios;

/// <summary>The player's own record: looks, name, language, levels, new unlocks, gems, the shop and the probes.</summary>
public sealed class PlayerScenarios
{
    /// <summary>
    /// Actions are built by lambdas that receive the scenario because some need values known only
    /// after setup, such as the first entry of NewBuildings or the zone's current generator.
    /// </summary>
    public static TheoryData<AcceptedCase> Cases { get; } =
    [
        AcceptedCase.Of(
            _ => new ZoneCharacterChangeGenderAction { IsFemale = true },
            zone => Assert.True(zone.Zone.State.Player.IsFemale)
        ),
        AcceptedCase.Of(
            _ => new ZoneCharacterChangeSkinToneAction { SkinTone = 3 },
            zone => Assert.Equal(3, zone.Zone.State.Player.SkinTone)
        ),
        AcceptedCase.Of(
            _ => new ZoneCharacterNameChangeAction { Name = "Mara" },
            zone => Assert.Equal("Mara", zone.Zone.State.Player.Name)
        ),
        AcceptedCase.Of(
            _ => new ZoneCharacterLanguageChangeAction { Lanuage = "de_DE" },
            zone => Assert.Equal("de_DE", zone.Zone.State.Player.Language)
        ),
        AcceptedCase.Of(
            _ => new ZoneSpendPremiumAction { PremiumAmount = 5 },
            zone => Assert.Equal(15, zone.Held(Key.HardCurrency))
        ),
        AcceptedCase.Of(
            _ => new ZoneBuyItemAction { Item = new(Key.Wheat, 5) },
            zone =>
            {
                // Five wheat cost one hard currency here: 20 - 1 = 19, and the wheat count starts
                // from zero.
                Assert.Equal(5, zone.Held(Key.Wheat));
                Assert.Equal(19, zone.Held(Key.HardCurrency));
            }
        ),
        AcceptedCase.Of(
            _ => new ZoneBuyCoinShopPackageAction { PackageIndex = 0 },
            zone =>
            {
                // The package trades 5 hard currency for 100 soft: 20 - 5 = 15 and 50 + 100 = 150.
                Assert.Equal(150, zone.Held(Key.SoftCurrency));
                Assert.Equal(15, zone.Held(Key.HardCurrency));
            }
        ),
        AcceptedCase.Of(
            zone => zone.Give(Key.CharacterXp, 20),
            _ => new ZoneConfirmLevelUpAction { Level = 2 },
            zone => Assert.Empty(zone.Zone.State.Player.UnconfirmedLevelUps)
        ),
        AcceptedCase.Of(
            _ => new ZoneIncreaseCharacterLevelCheatAction { TargetLevel = 3 },
            zone => Assert.Equal(3, zone.Simulation.LevelXp.Level)
        ),
        AcceptedCase.Of(
            ReachLevelTwo,
            zone => new NewUnlockedItemViewedAction
            {
                Item = zone.Zone.State.Player.NewBuildings[0],
            },
            zone => Assert.DoesNotContain(Key.Bench, zone.Zone.State.Player.NewBuildings)
        ),
        AcceptedCase.Of(
            ReachLevelTwo,
            zone => new NewUnlockedGroupViewedAction
            {
                Group = zone.Zone.State.Player.NewBuildingGroups[0].Group,
            },
            zone =>
                Assert.All(
                    zone.Zone.State.Player.NewBuildingGroups,
                    group => Assert.Equal(0, group.Amount)
                )
        ),
        AcceptedCase.Of(
            zone => new ZoneVerifyRNGStateAction { RngState = zone.Zone.Generator },
            _ => { }
        ),
        AcceptedCase.Of(_ => new ZoneTestAction(), _ => { }),
        AcceptedCase.Of(
            _ => new ZoneCreateAccountAction(),
            zone => Assert.False(zone.Zone.State.Player.RngState.IsInvalid)
        ),
    ];

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_action_is_accepted_and_does_what_it_says(AcceptedCase scenario) =>
        scenario.Play();

    /// <summary>
    /// Setup for the two "viewed" rows, which read the first new building or group and would fail
    /// on an empty list.
    /// </summary>
    private static void ReachLevelTwo(Scenario zone)
    {
        // The experience must come first: 20 points bring level 2, and only a level already
        // reached can be confirmed.
        zone.Give(Key.CharacterXp, 20);
        zone.Run(new ZoneConfirmLevelUpAction { Level = 2 });
    }
}
