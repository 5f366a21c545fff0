/*
 * Tests the cycle of a resource factory: a start pays the cost and sets the timer, a spawn after
 * the timer turns the production into an item entity, and no new start is accepted until that item
 * is gone. The constructor registers the item group, builds the zone and gives the quarry its
 * factory record and one Plank to pay with. Start and Spawn run whole zone actions rather than
 * calling the rule modules directly.
 */
using Brindor.ZoneSimulation.Actions.ResourceFactory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Production;
using Brindor.ZoneSimulation.State;
using Brindor.ZoneSimulation.State.Events;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.ZoneSimulation.Tests.Modules.Production;

public sealed class ResourceFactoryTests
{
    private const Key Quarry = (Key)7501;
    private const Key Boulder = (Key)7502;
    private const Key Plank = (Key)7503;

    private readonly ProductionZone _zone;
    private readonly EntityId _quarry;

    public ResourceFactoryTests()
    {
        // The mapping object is not kept, so the group check relies on what Initialize stores
        // elsewhere. It lists Boulder alone, which is what makes Plank a refused resource although
        // the Quarry has a recipe for it.
        new ZoneEnumsMapping
        {
            ArchetypeEntries = [],
            GroupEntries =
            [
                new GroupMappingEntry
                {
                    ZoneType = ZoneTypeNames.Group.ResourceFactoryItem,
                    Keys = [Boulder],
                },
            ],
        }.Initialize();
        _zone = new ProductionZone(
            new ZonePlayerConfig
            {
                RecipeConfigs =
                [
                    ProductionZone.Recipe(Boulder, 30, 5, [Quarry], new ZoneIntData(Plank, 1)),
                    ProductionZone.Recipe(Plank, 30, 1, [Quarry]),
                ],
            }
        );
        _quarry = _zone.Place(Quarry, 70);
        // Place adds only the type and location records, so the quarry's factory record has to be
        // added by hand.
        _zone.Views.ResourceFactories.Add(
            new ZoneResourceFactoryState { ReferenceId = _quarry },
            ProductionZone.StageId
        );
        _zone.Items[Plank] = 1;
    }

    [Fact]
    public void A_factory_grows_one_resource_spawns_it_and_is_ready_once_it_is_picked_up()
    {
        var factories = _zone.Simulation.ResourceFactory;
        List<int> planksWhenStarted = [];
        _zone.Hub.Subscribe<ZoneProductionStartedEvent>(_ =>
            planksWhenStarted.Add(_zone.Items[Plank])
        );
        Start(Boulder, 0);
        // Paid before its timer starts, unlike a building's production.
        Assert.Equal([0], planksWhenStarted);
        Assert.True(factories.HasResourceInProduction(_quarry, ProductionZone.At(29)));
        // Boulder takes 30 seconds: 29 is too early and 30 already counts as finished.
        var early = Assert.Throws<ZoneSimulationException>(() => Spawn(29));
        Assert.Equal("Factory 'EntityId: 70' has no finished resources", early.Message);

        Spawn(30);

        var item = factories.GetResourceItemId(_quarry);
        Assert.Equal(Boulder, _zone.Views.ZoneTypes.Get(item).ZoneType);
        Assert.Empty(_zone.Stage.ProductionData);
        Assert.Equal(
            new ZoneResourceFactoryItemSpawnedEvent(_quarry),
            _zone.Published<ZoneResourceFactoryItemSpawnedEvent>()
        );
        // Gives back the Plank the first start took, so the refusal below is due to the waiting
        // item and not to the cost.
        _zone.Items[Plank] = 1;
        var waiting = Assert.Throws<ZoneSimulationException>(() => Start(Boulder, 40));
        Assert.Equal("Factory 'EntityId: 70' is not ready yet.", waiting.Message);

        // Dropping the type record stands for the pickup. The next start then succeeds on the
        // Plank the refused one left, and the factory still answers with the old item id.
        _zone.Views.ZoneTypes.Remove(item);
        Start(Boulder, 40);
        Assert.Equal(item, factories.GetResourceItemId(_quarry));
    }

    /// <summary>
    /// Each case breaks one rule only: Plank has no ingredients to pay but is outside the group,
    /// while Boulder is in the group but its cost of 1 Plank is missing.
    /// </summary>
    [Theory]
    [InlineData(Plank, 1, "EntityType '7503' is not in the ResourceFactoryItem group.")]
    [InlineData(Boulder, 0, "Not enough 7503, current Amount: 0, requested: 1")]
    public void A_start_outside_the_group_or_without_its_cost_changes_nothing(
        Key resource,
        int planks,
        string message
    )
    {
        _zone.Items[Plank] = planks;
        var before = _zone.Snapshot();

        var error = Assert.Throws<ZoneSimulationException>(() => Start(resource, 0));

        Assert.Equal(message, error.Message);
        Assert.Equal(before, _zone.Snapshot());
    }

    private void Start(Key resource, int second) =>
        _zone.Simulation.ExecuteZoneAction(
            new ZoneResourceFactoryStartAction
            {
                Id = _quarry,
                ResourceType = resource,
                ExecutionTime = ProductionZone.At(second),
            }
        );

    private void Spawn(int second) =>
        _zone.Simulation.ExecuteZoneAction(
            new ZoneResourceFactorySpawnAction
            {
                Id = _quarry,
                ExecutionTime = ProductionZone.At(second),
            }
        );
}
