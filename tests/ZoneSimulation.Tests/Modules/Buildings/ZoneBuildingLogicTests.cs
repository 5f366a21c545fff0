/*
 * Tests the build menu and the counts behind it: which kinds are listed and in what order, how a
 * main building and its local branch replace and count each other, and which buildings are
 * complete or still to be discovered. The constructor fills the zone's config through Menu and
 * pairs Shop with Branch. Each test then sets purchases, limits or placed entities and queries
 * BuildingLogic through Read.
 */
using Brindor.ZoneSimulation.Config.Buildings;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Tests.Modules.Energy;
using static Brindor.ZoneSimulation.Tests.Modules.Energy.CollectZone;
using Group = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Group;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.ZoneSimulation.Tests.Modules.Buildings;

public sealed class ZoneBuildingLogicTests
{
    private readonly CollectZone _zone = new();

    public ZoneBuildingLogicTests()
    {
        // The second argument is the sort index, in ascending order, so registering Shop before
        // Factory does not affect the listing.
        Menu(Shop, 3);
        Menu(Branch, 2);
        Menu(Bakery, 5);
        Menu(Factory, 1);
        Menu(Bench, 0, visible: false);
        _zone.Config.LocalBranchConfig.Add(
            new ZoneLocalBranchConfig { MainBuilding = Shop, LocalBranchBuilding = Branch }
        );
    }

    [Fact]
    public void A_main_building_leaves_the_menu_once_owned_and_its_branch_enters_counted_with_it()
    {
        _zone.Start();
        Assert.Equal([Factory, Shop, Bakery], List(Group.ProductionBuildings));

        // Set after Start, so the menu must follow the purchases at the time of the query. Shop
        // (3) gives way to Branch (2), which still sorts between Factory (1) and Bakery (5).
        _zone.Purchases[Shop] = 1;
        _zone.Purchases[Branch] = 2;

        Assert.Equal([Factory, Branch, Bakery], List(Group.ProductionBuildings));
        // The branch count includes its main building, 2 + 1 = 3, while Shop counts only itself.
        Assert.Equal(3, _zone.Read(zone => zone.BuildingLogic.GetCurrentCount(Branch)));
        Assert.Equal(1, _zone.Read(zone => zone.BuildingLogic.GetCurrentCount(Shop)));
        Assert.Equal(
            Branch,
            _zone.Read(zone => zone.BuildingLogic.GetLocalBranchBuildingType(Shop))
        );
        Assert.Equal(Shop, _zone.Read(zone => zone.BuildingLogic.GetMainBuildingType(Branch)));
        Assert.Equal(Key.None, _zone.Read(zone => zone.BuildingLogic.GetMainBuildingType(Bakery)));
    }

    /// <summary>
    /// The main building's allowance is added only when the branch has one of its own: 1 + 2 = 3,
    /// but no branch value gives null even with 2 for the main building. A null argument leaves the
    /// entry out.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 3)]
    [InlineData(1, null, 1)]
    [InlineData(null, 2, null)]
    public void A_branch_may_have_its_own_allowance_and_that_of_its_main_building(
        int? branch,
        int? main,
        int? max
    )
    {
        if (branch is { } b)
        {
            _zone.RestrictedCounts[Branch] = b;
        }
        if (main is { } m)
        {
            _zone.RestrictedCounts[Shop] = m;
        }
        _zone.Start();

        Assert.Equal(max, _zone.Read(zone => zone.BuildingLogic.GetMaxCount(Branch)));
    }

    [Theory]
    [InlineData(Key.Apartment, Group.ProductionBuildings)]
    [InlineData(Key.TroopStorage, Group.None)]
    [InlineData(Key.Coupon, Group.None)]
    [InlineData(Key.Barn, Group.None)]
    public void Each_visible_kind_has_its_menu_category(Key type, Group category)
    {
        _zone.Start();

        Assert.Equal(
            category,
            _zone.Read(zone => zone.BuildingLogic.GetBuildingMenuCategory(type))
        );
        Assert.Empty(List(Group.Decorations));
    }

    [Fact]
    public void A_gift_not_yet_standing_in_the_zone_must_be_discovered_and_placed_buildings_are_completed()
    {
        var bakery = _zone.Place(10, Bakery);
        _zone.Start();
        // Adding one gift and taking it out leaves GiftedAmount 1 and InventoryAmount 0. The gift
        // counts as out of store, although no Cow was placed. Mill was never a gift, so it needs
        // no discovery.
        _zone.Run(zone =>
            zone.BuildingInventoryLogic.AddToInventory(new ZoneIntData(Cow, 1), asGift: true)
        );
        _zone.Run(zone => zone.BuildingInventoryLogic.RemoveFromInventory(new ZoneIntData(Cow, 1)));

        Assert.True(_zone.Read(zone => zone.BuildingLogic.NeedsToBeDiscovered(Cow)));
        Assert.False(_zone.Read(zone => zone.BuildingLogic.NeedsToBeDiscovered(Mill)));
        Assert.Equal(
            [bakery],
            _zone.Read(zone => zone.BuildingLogic.GetListOfCompletedBuildings())
        );
    }

    private List<Key> List(Group category) =>
        _zone.Read(zone => zone.BuildingLogic.GetBuildingList(category));

    private void Menu(Key type, int order, bool visible = true) =>
        _zone.Config.ConstructionConfigs.Add(
            new ZoneConstructionConfig
            {
                ZoneType = type,
                ShowInBuildMenuScreen = visible,
                BuildMenuOrderIndex = order,
            }
        );
}
