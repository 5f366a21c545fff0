using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Config.Buildings;
using Brindor.ZoneSimulation.Config.Grid;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Buildings;
using Brindor.ZoneSimulation.Modules.Grid;
using Brindor.ZoneSimulation.Modules.Unveil;
using Brindor.ZoneSimulation.Modules.World;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State;
using Brindor.ZoneSimulation.Tests.Simulation;
using Brindor.ZoneSimulation.Utils;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;
using Upgrades = Brindor.ZoneSimulation.Modules.Production.IZoneUpgradeLogic;

namespace Brindor.ZoneSimulation.Tests.Modules.Production;

public sealed class ZoneUpgradeLogicTests
{
    private const Key Hut = (Key)7401;
    private const Key House = (Key)7402;
    private const Key Manor = (Key)7403;
    private const Key Well = (Key)7404;
    private const Key Wood = (Key)7405;
    private const int GridSize = 10;

    private readonly ProductionZone _zone;
    private readonly GridData _grid = new()
    {
        StageId = ProductionZone.StageId,
        CellCountX = GridSize,
        CellCountY = GridSize,
        Cells = Enumerable.Repeat(ZoneGridFlags.Usable, GridSize * GridSize).ToArray(),
    };
    private readonly List<string> _calls = [];
    private readonly EntityId _hut;

    public ZoneUpgradeLogicTests()
    {
        ZoneModules? modules = null;
        _zone = new ProductionZone(
            new ZonePlayerConfig
            {
                UpgradableConfigs =
                [
                    new ZoneUpgradableConfig { BuildingType = Hut, UpgradeTo = House },
                    new ZoneUpgradableConfig { BuildingType = House, UpgradeTo = Manor },
                    new ZoneUpgradableConfig { BuildingType = Well, UpgradeTo = Hut },
                ],
                FootprintConfig =
                [
                    Footprint(Hut, 2, 2),
                    Footprint(House, 3, 2),
                    Footprint(Manor, 4, 2),
                    Footprint(Well, 1, 1),
                ],
            },
            (m, _) => modules = m
        );
        modules!.GridLogic = Fake<IZoneGridLogic>()
            .Answer(nameof(IZoneGridLogic.GetGrid), _ => _grid)
            .Answer(nameof(IZoneGridLogic.GetGridWithout), a => Without((EntityId)a[0]!))
            .Answer(
                nameof(IZoneGridLogic.IsValidTargetArea),
                a => Fits((ZoneGridAreaInfo)a[0]!, (GridData)a[1]!)
            )
            .Done<IZoneGridLogic>();
        modules.UnveilLogic = Fake<IZoneUnveilLogic>().Done<IZoneUnveilLogic>();
        modules.BuildModeLogic = Fake<IZoneBuildModeLogic>()
            .Answer(
                nameof(IZoneBuildModeLogic.PlaceBuilding),
                a =>
                    PlaceOnGrid(
                        (Key)a[0]!,
                        NewId,
                        ((ZoneLocationState)a[1]!).X,
                        ((ZoneLocationState)a[1]!).Y
                    )
            )
            .Done<IZoneBuildModeLogic>();
        FakeModule
            .Of(modules.EntityManager!)
            .Answer(nameof(IZoneEntityManager.RemoveEntityFromStage), a => Remove((EntityId)a[0]!));
        FakeModule
            .Of(modules.ConstructionLogic!)
            .Answer(
                nameof(IZoneConstructionLogic.GetConstructionStepConfig),
                a => Steps[(Key)a[0]!]
            );
        _hut = PlaceOnGrid(Hut, 10, 2, 2);
        PlaceOnGrid(Well, 11, 2, 5);
    }

    private const int NewId = 50;

    private Dictionary<Key, ZoneConstructionStepsConfig> Steps { get; } =
        new()
        {
            [House] = new()
            {
                ZoneType = House,
                Steps =
                [
                    new() { RequiredMaterials = [new ZoneIntData(Wood, 5)] },
                    new() { RequiredMaterials = [new ZoneIntData(Wood, 9)] },
                ],
            },
            [Manor] = new() { ZoneType = Manor, Steps = [] },
        };

    private Upgrades Logic => _zone.Simulation.UpgradeLogic;

    [Fact]
    public void An_upgrade_replaces_the_building_on_its_cells_with_its_turns_and_a_new_id()
    {
        Upgrade(_hut, House);

        Assert.False(_zone.Views.Locations.Contains(_hut));
        var upgraded = _zone.Views.Locations.Get(new EntityId(NewId));
        Assert.Equal(
            (2, 2, 1, 90),
            (upgraded.X, upgraded.Y, upgraded.FootprintRotation, upgraded.ViewRotation)
        );
        Assert.Equal(House, _zone.Views.ZoneTypes.Get(upgraded.EntityId).ZoneType);
        var changes = _calls
            .Where(c =>
                !c.StartsWith("Get", StringComparison.Ordinal)
                && !c.StartsWith("IsValid", StringComparison.Ordinal)
            )
            .ToList();
        Assert.Equal(3, changes.Count);
        Assert.Equal(["RemoveFromActiveEntities(EntityId: 10)", "InvalidateCache()"], changes[..2]);
        Assert.StartsWith(
            "PlaceBuilding(7402, ZoneLocationState { EntityId = EntityId: 0,",
            changes[2],
            StringComparison.Ordinal
        );
        Assert.EndsWith("False, True)", changes[2], StringComparison.Ordinal);
    }

    [Fact]
    public void A_locked_type_or_a_footprint_that_does_not_fit_leaves_the_old_building_standing()
    {
        _zone.Locked.Add(House);
        var locked = Assert.Throws<ZoneSimulationException>(() => Upgrade(_hut, House));
        // Four cells deep from the hut's corner reaches the well.
        var blocked = Assert.Throws<ZoneSimulationException>(() => Upgrade(_hut, Manor));

        Assert.Equal("The building '7402' is not unlocked", locked.Message);
        Assert.Equal(
            "Cannot construct building: 7403, because its not on a valid grid position",
            blocked.Message
        );
        Assert.True(_zone.Views.Locations.Contains(_hut));
        Assert.True(_zone.Views.ZoneTypes.Contains(_hut));
        Assert.DoesNotContain(_calls, c => c.StartsWith("Remove", StringComparison.Ordinal));
    }

    [Fact]
    public void The_upgrade_type_and_its_first_steps_materials_come_from_the_design()
    {
        var house = PlaceOnGrid(House, 12, 0, 6);
        var manorless = PlaceOnGrid(Manor, 13, 5, 6);

        Assert.Equal(House, Logic.GetUpgradeType(_hut));
        Assert.Equal(Key.None, Logic.GetUpgradeType(manorless));
        Assert.Equal([new ZoneIntData(Wood, 5)], Logic.GetUpgradeRequirements(_hut));
        Assert.Equal(
            "Try to upgrade to building 7403, but it has not Construction Step",
            Assert
                .Throws<ZoneSimulationException>(() => Logic.GetUpgradeRequirements(house))
                .Message
        );
        Assert.Equal(
            "Try to upgrade 7403, which is not upgradable in UpgradableConfigs",
            Assert
                .Throws<ZoneSimulationException>(() => Logic.GetUpgradeRequirements(manorless))
                .Message
        );
    }

    private static ZoneFootprintConfig Footprint(Key type, int x, int y) =>
        new()
        {
            ZoneType = type,
            GridSizeX = x,
            GridSizeY = y,
        };

    private static bool Fits(ZoneGridAreaInfo area, GridData grid)
    {
        var (width, height) = GridUtils.GetRotatedFootprint(
            area.Config.GridSizeX,
            area.Config.GridSizeY,
            area.RotationStep
        );
        for (var x = area.CellX; x < area.CellX + width; x++)
        {
            for (var y = area.CellY; y < area.CellY + height; y++)
            {
                if (!grid.IsValidGridPosition(x, y) || grid[x, y] != ZoneGridFlags.Usable)
                {
                    return false;
                }
            }
        }
        return true;
    }

    private void Upgrade(EntityId building, Key to) =>
        _zone.Simulation.ExecuteZoneAction(
            new ZoneUpgradeAction
            {
                Id = building,
                ZoneType = to,
                ExecutionTime = ProductionZone.At(0),
            }
        );

    private Builder Fake<T>()
        where T : class => new(FakeModule.Create<T>(_calls));

    /// <summary>Places the entity with its type, its location and its marks on the grid.</summary>
    private EntityId PlaceOnGrid(Key type, int id, int x, int y)
    {
        var entity = _zone.Place(type, id);
        var location = _zone.Views.Locations.Get(entity);
        _zone.Views.Locations.Set(
            location with
            {
                X = x,
                Y = y,
                FootprintRotation = 1,
                ViewRotation = 90,
            }
        );
        var footprint = _zone.Simulation.GameDesign.Footprints.Get(type);
        var (width, height) = GridUtils.GetRotatedFootprint(
            footprint.GridSizeX,
            footprint.GridSizeY,
            1
        );
        for (var cx = x; cx < x + width; cx++)
        {
            for (var cy = y; cy < y + height; cy++)
            {
                _grid[cx, cy] |= ZoneGridFlags.Blocked;
            }
        }
        return entity;
    }

    /// <summary>The grid with the entity's cells free again; the fixture places no two objects on one cell.</summary>
    private GridData Without(EntityId entity)
    {
        var copy = new GridData
        {
            StageId = _grid.StageId,
            CellCountX = _grid.CellCountX,
            CellCountY = _grid.CellCountY,
            Cells = [.. _grid.Cells],
        };
        var location = _zone.Views.Locations.Get(entity);
        var footprint = _zone.Simulation.GameDesign.Footprints.Get(
            _zone.Views.ZoneTypes.Get(entity).ZoneType
        );
        var (width, height) = GridUtils.GetRotatedFootprint(
            footprint.GridSizeX,
            footprint.GridSizeY,
            location.FootprintRotation
        );
        for (var cx = location.X; cx < location.X + width; cx++)
        {
            for (var cy = location.Y; cy < location.Y + height; cy++)
            {
                copy[cx, cy] &= ~ZoneGridFlags.Blocked;
            }
        }
        return copy;
    }

    private object? Remove(EntityId entity)
    {
        _zone.Views.Locations.Remove(entity);
        _zone.Views.ZoneTypes.Remove(entity);
        return null;
    }

    private sealed class Builder(object fake)
    {
        public Builder Answer(string method, Func<object?[], object?> answer)
        {
            FakeModule.Of(fake).Answer(method, answer);
            return this;
        }

        public T Done<T>()
            where T : class => (T)fake;
    }
}
