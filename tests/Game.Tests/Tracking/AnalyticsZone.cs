/*
 * Prepares the shared ground for the tracking tests: it fills the process-wide enum name tables
 * and gives a zone's player a level with experience. Call both before the zone simulation starts,
 * as the test constructors do.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Progression;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.State;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.Tracking;

/// <summary>What analytics read of a zone: the name tables and a player with a level.</summary>
internal static class AnalyticsZone
{
    /// <summary>
    /// With these three values the player's total experience is 24: two finished levels of 10, plus
    /// 4 within level 3.
    /// </summary>
    public const int PlayerLevel = 3;
    public const int XpPerLevel = 10;
    public const int XpInLevel = 4;

    public static void LoadNameTables()
    {
        // Distinct drops enum members that share a value. GetName returns the same name for them,
        // and ToDictionary would throw on the repeated key.
        GameEnum<Key>.Initialize(
            Enum.GetValues<Key>().Distinct().ToDictionary(key => Enum.GetName(key)!, key => key)
        );
        GameEnum<ZoneArchetype>.Initialize(
            Enum.GetValues<ZoneArchetype>()
                .Distinct()
                .ToDictionary(archetype => Enum.GetName(archetype)!, archetype => archetype)
        );
    }

    /// <summary>Gives the zone's player a level, and the levels their experience.</summary>
    public static ZoneContainer WithLevel(ZoneContainer zone)
    {
        // Defines levels 1 to 4, one past the player's own, so level 3 still has a next level to
        // gain experience for. The zone passed in is changed and returned.
        zone.Config!.Player.LevelConfigs.Add(
            new ZoneLevelConfigs
            {
                Target = Key.PlayerCharacter,
                levelDefinitions =
                [
                    .. Enumerable
                        .Range(1, PlayerLevel + 1)
                        .Select(level => new ZoneLevelDefinition
                        {
                            Level = level,
                            XpNeededForNextLevel = XpPerLevel,
                            LevelUpRewards = [],
                        }),
                ],
            }
        );
        zone.State!.Player.LevelData.Add(
            new ZoneLevelState
            {
                ZoneType = Key.PlayerCharacter,
                Level = PlayerLevel,
                Xp = XpInLevel,
            }
        );
        return zone;
    }
}
