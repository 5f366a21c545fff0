/*
 * Runs a ZoneCreateAccountAction against recording fakes and compares the complete call log with
 * the expected order. The constructor registers two keys as animals before the test body runs. The
 * fixture's callback then installs an animal fake and an auto-production fake that write to one
 * shared list, read back as zone.Calls, so the order across both modules can be checked.
 */
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Animals;
using Brindor.ZoneSimulation.Modules.Production;
using Brindor.ZoneSimulation.State;
using Brindor.ZoneSimulation.Tests.Simulation;

namespace Brindor.ZoneSimulation.Tests.Actions;

public sealed class CreateAccountActionTests
{
    /// <summary>
    /// Two currency keys serve as the animal types; what makes them animals here is the mapping
    /// made in the constructor.
    /// </summary>
    private const ZoneTypeNames.Key Cow = ZoneTypeNames.Key.SoftCurrency;
    private const ZoneTypeNames.Key Hen = ZoneTypeNames.Key.HardCurrency;

    /// <summary>
    /// xUnit builds a new instance for each test, so the mapping is set before the zone exists. Cow
    /// comes before Hen, which is the order the feed calls are expected in.
    /// </summary>
    public CreateAccountActionTests() =>
        new ZoneEnumsMapping
        {
            ArchetypeEntries =
            [
                new ArchetypeMappingEntry { ZoneType = ZoneArchetype.Animals, Keys = [Cow, Hen] },
            ],
            GroupEntries = [],
        }.Initialize();

    [Fact]
    public void A_new_account_feeds_every_animal_type_then_readies_every_self_producing_building()
    {
        var zone = new SimulationFixture(
            (modules, calls) =>
            {
                modules.AnimalLogic = FakeModule.Create<IZoneAnimalLogic>(calls);
                // The records fake gets a throwaway list instead of calls, so reading it with
                // GetList leaves no line in the compared log.
                var records = FakeModule.Create<
                    IZoneCompositeListWriteAccess<ZoneAutoProductionState, EntityId, EntityId>
                >([]);
                FakeModule
                    .Of(records)
                    .Answer(
                        nameof(records.GetList),
                        _ =>
                            (IReadOnlyList<ZoneAutoProductionState>)
                                [
                                    new ZoneAutoProductionState { ReferenceId = new EntityId(31) },
                                    new ZoneAutoProductionState { ReferenceId = new EntityId(32) },
                                ]
                    );
                var autoProduction = FakeModule.Create<IZoneAutoProductionLogic>(calls);
                // A property read reaches the fake as its getter method, hence the name "get_Data"
                // here and in the expected log.
                FakeModule.Of(autoProduction).Answer("get_Data", _ => records);
                modules.AutoProductionLogic = autoProduction;
            }
        );

        zone.Simulation.ExecuteZoneAction(
            new ZoneCreateAccountAction { ExecutionTime = SimulationFixture.At(1) }
        );

        // get_Data appears once, after all feeding: the records are fetched a single time and then
        // walked in list order, 31 before 32.
        Assert.Equal(
            [
                "DistributeFeed(SoftCurrency)",
                "DistributeFeed(HardCurrency)",
                "get_Data()",
                "SetFirstProductionsReady(EntityId: 31)",
                "SetFirstProductionsReady(EntityId: 32)",
            ],
            zone.Calls
        );
    }
}
