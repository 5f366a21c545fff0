/*
 * Guards the wiring of the full zone: each progression role is filled by the expected class, and
 * the read-only player and stage views hand out those same instances.
 */
using Brindor.ZoneSimulation.Modules.Battle;
using Brindor.ZoneSimulation.Modules.Character;
using Brindor.ZoneSimulation.Modules.Collections;
using Brindor.ZoneSimulation.Modules.Progression;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.Tests.Simulation;

namespace Brindor.ZoneSimulation.Tests.Modules.Progression;

public sealed class ProgressionCompositionTests
{
    [Fact]
    public void The_zone_composes_one_progression_module_per_role_behind_its_changing_and_read_views()
    {
        var zone = ComposedZone.Empty();
        // Both views are the zone itself under another interface, so the checks below compare its
        // properties and not separate wrapper objects.
        IZonePlayerInfo playerView = zone;
        IZoneStageDataProvider stageView = zone;

        // IsType demands the exact class, so a subclass or a fake in one of these slots fails the
        // test.
        Assert.IsType<ZoneCharacterLevelXpLogic>(zone.LevelXpLogic);
        Assert.IsType<ZoneLevelLogic>(zone.LevelLogic);
        Assert.IsType<ZoneUnlockLogic>(zone.UnlockLogic);
        Assert.IsType<ZoneNewUnlocksLogic>(zone.NewUnlocksLogic);
        Assert.IsType<ZoneRestrictionLogic>(zone.RestrictionLogic);
        Assert.IsType<ZoneSkillTreeLogic>(zone.SkillTreeLogic);
        Assert.IsType<ZoneBattleEncounterLogic>(zone.BattleEncounterLogic);
        Assert.IsType<ZoneBattleAbilityLogic>(zone.BattleAbilityLogic);
        // Identity matters more than type here: a view returning a second instance could pass a
        // type check while giving readers a different object from the one that rules change.
        Assert.Same(zone.LevelXpLogic, playerView.LevelXp);
        Assert.Same(zone.UnlockLogic, playerView.Unlocks);
        Assert.Same(zone.RestrictionLogic, playerView.Restrictions);
        Assert.Same(zone.NewUnlocksLogic, playerView.NewUnlocks);
        Assert.Same(zone.SkillTreeLogic, playerView.SkillTree);
        Assert.Same(zone.BattleAbilityLogic, playerView.BattleAbilities);
        Assert.Same(zone.BattleEncounterLogic, stageView.BattleEncounter);
        Assert.Same(zone.LevelLogic, stageView.LevelData);
        Assert.IsType<CharacterStateProvider>(zone.CharacterState);
        Assert.IsType<ZoneCharacterCustomizationLogic>(zone.CharacterCustomizationLogic);
        Assert.IsType<ZoneCollectionLogic>(zone.CollectionsLogic);
        Assert.Same(zone.CollectionsLogic, playerView.Collections);
        Assert.Same(zone.CharacterCustomizationLogic, playerView.Customization);
    }
}
