/*
 * Checks the tables that gather rows from the stage configurations into one lookup by the row's
 * own key. The tests cover lookups across both fixture stages, a stage added at run time, an
 * encounter routed to its stage, and one key present on two stages. Views remember what they have
 * looked up, so the order of calls can decide an answer, and the factory's InvalidateCaches makes
 * them look again.
 */
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.GameDesign;
using Brindor.ZoneSimulation.Ids;
using static Brindor.ZoneSimulation.Tests.GameDesign.DesignFixture;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.ZoneSimulation.Tests.GameDesign;

public sealed class StageTableTests
{
    /// <summary>
    /// The fixture has no stage 3, so this id is unknown to the design until a test adds the stage.
    /// </summary>
    private static readonly EntityId Harbour = Id(3);

    private readonly DesignFixture _fixture = new();

    private IZoneGameDesign Design => _fixture.Design;

    [Fact]
    public void Stage_tables_find_records_of_every_stage_and_list_them_stage_by_stage()
    {
        Assert.Equal(Meadow, Design.StageObjects.Get(Id(21)).StageId);
        Assert.Equal(HomeStage, Design.StageObjects.Get(Id(10)).StageId);
        Assert.Equal(Key.Apartment, Design.ZoneTypes.Get(Id(10)).ZoneType);
        Assert.True(Design.StageUnveilGroups.Contains(new UnveilGroupId(1)));
        Assert.Equal(Meadow, Design.Markers.Get(Id(22)).StageId);
        Assert.Equal(Key.AppleJuice, Design.InitialProductions.Get(Id(21)).ProducedGood);
        Assert.Equal(
            [Id(10), Id(20), Id(21)],
            Design.StageObjects.GetList().Select(placed => placed.EntityId)
        );
        Assert.Equal(
            "Can not find ZoneWorldObjectConfig to EntityId: EntityId: 77",
            Assert.Throws<ZoneSimulationException>(() => Design.StageObjects.Get(Id(77))).Message
        );
    }

    [Fact]
    public void A_stage_added_while_running_is_found_through_the_views_handed_out_before()
    {
        // Both views are taken before the new stage exists and used again afterwards, so callers
        // may hold on to a view.
        var objects = Design.StageObjects;
        var encounters = Design.BattleEncounters;
        Assert.False(objects.Contains(Id(30)));

        _fixture.Container.Stages.Add(
            new ZoneStageConfig
            {
                StageId = Harbour,
                StageObjects = [Placed(30, Harbour)],
                ZoneTypeConfigs = [new ZoneTypeConfig { EntityId = Id(30), ZoneType = Key.Wolves }],
                StageUnveilGroups = [new ZoneStageUnveilGroupConfig { Id = new UnveilGroupId(3) }],
                StageMarkers = [new ZoneMarkerConfig { Entity = Id(31), StageId = Harbour }],
                InitialProductions = [new ZoneInitialProductionConfig { EntityId = Id(30) }],
                BattleEncounterConfigs = [new ZoneBattleEncounterConfig { EntityId = Id(32) }],
            }
        );
        // The list shows the new object at once, three from the fixture plus one; the lookups by
        // key are checked after the caches are dropped.
        Assert.Equal(4, objects.GetList().Count);
        _fixture.Factory.InvalidateCaches();

        Assert.Equal(Harbour, objects.Get(Id(30)).StageId);
        Assert.Equal(Key.Wolves, Design.ZoneTypes.Get(Id(30)).ZoneType);
        Assert.True(Design.StageUnveilGroups.Contains(new UnveilGroupId(3)));
        Assert.True(Design.Markers.Contains(Id(31)));
        Assert.True(Design.InitialProductions.Contains(Id(30)));
        Assert.True(encounters.Contains(Id(32)));
    }

    [Fact]
    public void An_encounter_added_to_a_stage_lands_in_that_stages_configuration()
    {
        // The stage id picks the list that receives the record, and Meadow is Stages[1].
        Design.BattleEncounters.Add(new ZoneBattleEncounterConfig { EntityId = Id(40) }, Meadow);

        Assert.Equal(Id(40), Assert.Single(_fixture.Stages[1].BattleEncounterConfigs).EntityId);
        Assert.True(Design.BattleEncounters.Contains(Id(40)));
        Assert.Throws<ZoneSimulationException>(() =>
            Design.BattleEncounters.Add(
                new ZoneBattleEncounterConfig { EntityId = Id(41) },
                Harbour
            )
        );
        // The refused add leaves no record behind.
        Assert.False(Design.BattleEncounters.Contains(Id(41)));
    }

    [Fact]
    public void A_key_on_two_stages_answers_from_the_first_until_a_later_lookup_reaches_the_second()
    {
        // Home stage and Meadow now both hold key 10. The first lookup stops at the home stage;
        // the miss on 99 has to go through every stage, so Meadow's row replaces the remembered
        // one and the same Get then answers differently.
        _fixture.Stages[1].StageObjects.Add(Placed(10, Meadow) with { X = 5 });

        Assert.Equal(HomeStage, Design.StageObjects.Get(Id(10)).StageId);
        Assert.False(Design.StageObjects.Contains(Id(99)));
        Assert.Equal(Meadow, Design.StageObjects.Get(Id(10)).StageId);
    }
}
