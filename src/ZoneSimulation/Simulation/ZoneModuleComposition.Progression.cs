/*
 * Creates the progression modules and stores them in the caller's ZoneModules object. They draw on
 * two sources of state: the views, and the character resolver taken from the simulation. Several
 * modules need both.
 */
using Brindor.ZoneSimulation.DataAccess.Catalogue;
using Brindor.ZoneSimulation.Modules.Battle;
using Brindor.ZoneSimulation.Modules.Character;
using Brindor.ZoneSimulation.Modules.Collections;
using Brindor.ZoneSimulation.Modules.Progression;

namespace Brindor.ZoneSimulation.Simulation;

public static partial class ZoneModuleComposition
{
    /// <summary>The modules of experience, levels, unlocks, badges, restrictions, skills, collections, customization and battles.</summary>
    private static void ComposeProgression(
        ZoneSimulation simulation,
        ZoneStateViews views,
        ZoneModules modules
    )
    {
        var player = simulation.ZoneCharacterDataResolver;
        // One resolver object fills both parameters, so whatever the provider does through either
        // of them reaches the same character data.
        modules.CharacterState = new CharacterStateProvider(player, player);
        modules.LevelXpLogic = new ZoneCharacterLevelXpLogic(simulation, player);
        modules.UnlockLogic = new ZoneUnlockLogic(simulation, views.UnlockedFeatures);
        modules.SkillTreeLogic = new ZoneSkillTreeLogic(simulation, views.Skills, player);
        // The arguments go by position: the resolver comes second here, before the views, while
        // the skill tree module takes it last. Keep the order of the views when adding one, as
        // views of equal type could be swapped unnoticed.
        modules.NewUnlocksLogic = new ZoneNewUnlocksLogic(
            simulation,
            player,
            views.NewBuildingGroups,
            views.NewBuildings,
            views.SeenReadyQuests,
            views.UnseenNewQuests,
            views.UnseenCompletedQuestGoals
        );
        modules.LevelLogic = new ZoneLevelLogic(simulation, views.Levels);
        modules.BattleAbilityLogic = new ZoneBattleAbilityLogic(simulation);
        modules.BattleEncounterLogic = new ZoneBattleEncounterLogic(
            simulation,
            views.BattleEncounters
        );
        modules.RestrictionLogic = new ZoneRestrictionLogic(simulation, views.Restrictions);
        modules.CharacterCustomizationLogic = new ZoneCharacterCustomizationLogic(
            simulation,
            player
        );
        modules.CollectionsLogic = new ZoneCollectionLogic(simulation);
    }
}
