using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Buildings;
using Brindor.ZoneSimulation.Modules.Production;
using Brindor.ZoneSimulation.Tests.Simulation;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.ZoneSimulation.Tests.Modules.Production;

public sealed class ProductionRecipeTests
{
    private const Key Mill = (Key)7701;
    private const Key Bakery = (Key)7702;
    private const Key Flour = (Key)7703;
    private const Key Bread = (Key)7704;
    private const Key Grain = (Key)7705;
    private const Key Rare = (Key)7706;

    /// <summary>
    /// Read on each IsUnderConstruction call, so a test can change a building's status after the
    /// zone is built.
    /// </summary>
    private readonly HashSet<EntityId> _underConstruction = [];
    private readonly ProductionZone _zone;
    private readonly EntityId _mill;

    public ProductionRecipeTests()
    {
        _zone = new ProductionZone(
            new ZonePlayerConfig
            {
                RecipeConfigs =
                [
                    ProductionZone.Recipe(Flour, 90, 2, [Mill], new ZoneIntData(Grain, 3)),
                    ProductionZone.Recipe(Bread, 149, 1, [Bakery, Mill]),
                    ProductionZone.Recipe(Rare, 60, 1, [Bakery]),
                ],
            },
            (modules, _) =>
            {
                var construction = FakeModule.Create<IZoneConstructionLogic>([]);
                FakeModule
                    .Of(construction)
                    .Answer(
                        nameof(IZoneConstructionLogic.IsUnderConstruction),
                        a => _underConstruction.Contains((EntityId)a[0]!)
                    );
                modules.ConstructionLogic = construction;
            }
        );
        _mill = _zone.Place(Mill, 80);
    }

    private IZoneProductionDataProvider Productions => _zone.Simulation.Production;

    [Fact]
    public void An_entity_is_answered_by_its_one_production_and_refused_with_none_or_two()
    {
        Assert.Empty(Productions.GetAllProductions(_mill));
        // With no production TryGetProduction answers null while GetProduction throws; with two,
        // even TryGetProduction throws, as no single answer exists.
        Assert.Null(Productions.TryGetProduction(_mill));
        Assert.Equal(ProcessId.Invalid, Productions.GetActiveProductionProcess(_mill, At(0)));
        Assert.Equal(
            "Cannot find any production for: EntityId: 80",
            Assert.Throws<ZoneSimulationException>(() => Productions.GetProduction(_mill)).Message
        );

        var first = Started(Flour, 0);
        var second = Started(Flour, 90);

        Assert.Equal([first, second], Productions.GetAllProductions(_mill));
        Assert.Equal(
            "Cannot find unique production for: EntityId: 80, because there are running several",
            Assert
                .Throws<ZoneSimulationException>(() => Productions.TryGetProduction(_mill))
                .Message
        );
        Assert.Equal(first, Productions.GetActiveProductionProcess(_mill, At(89)));
        // A run includes its first second but not its end: Flour takes 90 seconds, so at 90 the
        // second production has taken over.
        Assert.Equal(second, Productions.GetActiveProductionProcess(_mill, At(90)));
        _zone.Run(At(10), z => z.ProductionLogic.SkipTimer(first));
        // Skipping the first does not pull the second forward; it still starts at 90, so nothing
        // runs at 10.
        Assert.Equal(ProcessId.Invalid, Productions.GetActiveProductionProcess(_mill, At(10)));
    }

    [Fact]
    public void A_recipe_is_refused_as_locked_before_it_is_refused_at_the_wrong_place()
    {
        // Rare is made only at the Bakery, so at the Mill it breaks both rules at once, and the
        // message shows which is checked first.
        _zone.Locked.Add(Rare);
        var production = New();

        var error = Assert.Throws<ZoneSimulationException>(() =>
            _zone.Run(At(0), z => z.ProductionLogic.Create(production, Rare))
        );
        _zone.Locked.Clear();
        var place = Assert.Throws<ZoneSimulationException>(() =>
            _zone.Run(At(0), z => z.ProductionLogic.Create(production, Rare))
        );
        // Neither refused Create left a recipe on the production, so Start finds none and its
        // lookup fails for the key None.
        var unassigned = Assert.Throws<ZoneSimulationException>(() =>
            _zone.Run(At(0), z => z.ProductionLogic.Start(production, At(0)))
        );
        _zone.Run(At(0), z => z.ProductionLogic.Create(production, Flour));
        // A second Create on a production that has not started replaces its recipe.
        _zone.Run(At(0), z => z.ProductionLogic.Create(production, Bread));

        Assert.Equal("Recipe is not unlocked: 7706", error.Message);
        Assert.Equal("You cannot produce: 7706 by: 7701", place.Message);
        Assert.Equal("Can not find ZoneRecipeConfig to Key: None", unassigned.Message);
        Assert.Equal(Bread, Productions.GetProductionRecipeConfig(production).ProducedGood);
    }

    /// <summary>
    /// Speed is a percentage that divides the time: Flour stays at 90 seconds, and Bread takes 149
    /// * 100 / 250 = 59.6, reported as 59 with the fraction dropped.
    /// </summary>
    [Theory]
    [InlineData(Flour, 100, 90)]
    [InlineData(Bread, 250, 59)]
    public void A_start_reports_the_boosted_run_in_whole_seconds_even_when_it_waits(
        Key good,
        int speedModifier,
        int seconds
    )
    {
        _zone.SpeedModifier = speedModifier;

        // Start is called at second 0 for a run that begins at 500, so the event is published at
        // the call and not when the run begins.
        var production = Started(good, 500);

        var started = _zone.Published<ZoneProductionStartedEvent>();
        Assert.Equal(seconds, started.RuntimeInSeconds);
        Assert.Equal(production, started.ProductionState.ProcessId);
        Assert.Equal(good, started.ProductionState.ProducedType);
        Assert.Equal(Mill, started.ProductionLocation);
        Assert.True(Productions.IsScheduled(production, At(0)));
    }

    [Fact]
    public void A_collect_grants_the_boosted_amount_once_and_leaves_the_production_empty()
    {
        _zone.AmountPercent = 150;
        var production = Started(Flour, 0);

        Assert.Equal(new ZoneIntData(Flour, 3), Productions.GetProductionLoot(production));
        // The Flour would run until 90, yet this call at 10 succeeds, so ProductionLogic.Collect
        // does not wait for the timer. The amount is 2 * 150 / 100 = 3.
        _zone.Run(At(10), z => z.ProductionLogic.Collect(production));

        Assert.Equal(3, _zone.Items[Flour]);
        Assert.True(Productions.IsUninitialized(production));
        Assert.Throws<ZoneSimulationException>(() => Productions.GetProductionLoot(production));
        Assert.Throws<ZoneSimulationException>(() =>
            _zone.Run(At(10), z => z.ProductionLogic.Collect(production))
        );
        Assert.Equal(3, _zone.Items[Flour]);
    }

    [Fact]
    public void A_refund_gives_every_ingredient_back_as_items()
    {
        _zone.Items[Grain] = 3;
        var production = New();
        _zone.Run(
            At(0),
            z =>
            {
                z.ProductionLogic.Create(production, Flour);
                z.ProductionLogic.PayProduction(production, false);
            }
        );
        Assert.Equal(0, _zone.Items[Grain]);

        _zone.Run(At(0), z => z.ProductionLogic.RefundProduction(production));

        Assert.Equal(3, _zone.Items[Grain]);
        // A refund returns the cost but keeps the production record; removing it is a separate
        // step.
        Assert.True(Productions.Exists(production));
    }

    [Fact]
    public void A_building_under_construction_counts_as_missing()
    {
        var bread = Productions.GetRecipes(Mill).Single(r => r.ProducedGood == Bread);
        var rare = Productions.GetRecipes(Bakery).Single(r => r.ProducedGood == Rare);
        var bakery = _zone.Place(Bakery, 81);
        _underConstruction.Add(bakery);

        // One standing location is enough for HasProductionBuildingFor, and the Mill can make
        // Bread. GetMissingProductionBuildingFor still names the Bakery, which is being built.
        Assert.True(Productions.HasProductionBuildingFor(bread));
        Assert.Equal(Bakery, Productions.GetMissingProductionBuildingFor(Bread));
        Assert.False(Productions.HasProductionBuildingFor(rare));
        Assert.Null(Productions.GetMissingProductionBuildingFor(Flour));
        // Grain has no recipe, so there is no building to miss.
        Assert.Null(Productions.GetMissingProductionBuildingFor(Grain));

        _underConstruction.Clear();
        Assert.True(Productions.HasProductionBuildingFor(rare));
        Assert.Null(Productions.GetMissingProductionBuildingFor(Bread));
    }

    private static DateTime At(int second) => ProductionZone.At(second);

    private ProcessId New()
    {
        var id = ProcessId.Invalid;
        _zone.Run(At(0), z => id = z.EntityManager.CreateProduction(_mill, ProductionZone.StageId));
        return id;
    }

    private ProcessId Started(Key good, int second)
    {
        var production = New();
        _zone.Run(
            At(0),
            z =>
            {
                z.ProductionLogic.Create(production, good);
                z.ProductionLogic.Start(production, At(second));
            }
        );
        return production;
    }
}
