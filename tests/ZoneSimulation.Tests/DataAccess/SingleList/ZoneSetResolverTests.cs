/*
 * Checks a set view over one owner's list that refuses duplicates and keeps the list order.
 * Contains answers from an index that is built on use, while GetAll hands out the owner's list
 * itself, so a change made directly to that list stays hidden from Contains until the index is
 * invalidated. The tests also fix the error texts and what counts as the same item for structs.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.DataAccess.SingleList;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;

namespace Brindor.ZoneSimulation.Tests.DataAccess.SingleList;

public sealed class ZoneSetResolverTests
{
    /// <summary>
    /// Defines no equality of its own, so ValueType.Equals compares it field by field, and the List
    /// field is compared by reference.
    /// </summary>
    private struct Order
    {
        public int Number;
        public List<int> Stacks;
    }

    private readonly List<EntityId> _ids =
    [
        .. Enumerable.Range(1, 5).Select(i => new EntityId((uint)i)),
    ];

    [Fact]
    public void A_second_copy_is_refused_and_an_absent_item_cannot_be_removed()
    {
        List<EntityId> ids = [];
        var set = new ZoneSetResolver<EntityId>(() => ids);

        Assert.Equal(
            "Cannot remove EntityId with id: EntityId: 7, because it does not exists",
            Assert.Throws<ZoneSimulationException>(() => set.Remove(Rows.Id(7))).Message
        );
        // The same absent item that made Remove throw is accepted here without an error.
        set.RemoveIfPresent(Rows.Id(7));
        set.Add(Rows.Id(7));

        Assert.Equal(
            "Cannot add EntityId with id: EntityId: 7, because it already exists",
            Assert.Throws<ZoneSimulationException>(() => set.Add(Rows.Id(7))).Message
        );
        Assert.Equal([Rows.Id(7)], ids);
    }

    [Fact]
    public void A_record_with_no_text_of_its_own_shows_by_its_full_type_name()
    {
        List<ZonePremiumWorkerState> workers = [default];
        var set = new ZoneSetResolver<ZonePremiumWorkerState>(() => workers);

        // The first name in the message is the short type name, while the id part is the item's
        // ToString, which for a struct without an override gives the full type name.
        Assert.Equal(
            "Cannot add ZonePremiumWorkerState with id: "
                + typeof(ZonePremiumWorkerState).FullName
                + ", because it already exists",
            Assert.Throws<ZoneSimulationException>(() => set.Add(default)).Message
        );
        // For a nested type, only the inner name, Key, is shown.
        Assert.Equal(
            "Cannot remove Key with id: AppleJuice, because it does not exists",
            Assert
                .Throws<ZoneSimulationException>(() =>
                    new ZoneSetResolver<ZoneTypeNames.Key>(() => []).Remove(
                        ZoneTypeNames.Key.AppleJuice
                    )
                )
                .Message
        );
    }

    [Fact]
    public void Removal_closes_the_gap_and_keeps_the_order()
    {
        var set = new ZoneSetResolver<EntityId>(() => _ids);

        set.Add(Rows.Id(6));
        Assert.True(set.Contains(Rows.Id(6)));
        set.Remove(Rows.Id(3));

        Assert.Equal([1u, 2u, 4u, 5u, 6u], _ids.Select(id => id.Id));
        // Removing 3 moved item 5 from index 4 to index 3; the lookup must still find it after the
        // shift.
        Assert.True(set.Contains(Rows.Id(5)));
        set.Clear();
        Assert.Empty(_ids);
        Assert.False(set.Contains(Rows.Id(1)));
    }

    [Fact]
    public void Both_GetAll_forms_are_the_owners_list_and_direct_changes_bypass_a_built_index()
    {
        IZoneSetWriteAccess<EntityId> set = new ZoneSetResolver<EntityId>(() => _ids);
        IZoneCompositeSetReadAccess<EntityId> read = set;

        Assert.Same(_ids, set.GetAll());
        Assert.Same(_ids, read.GetAll());
        // Builds the index before the direct add below; without this call the first Contains for 9
        // would build it afterwards and find the item.
        Assert.True(set.Contains(Rows.Id(1)));

        set.GetAll().Add(Rows.Id(9));
        // Walking the set reads the list and meets 9, but the index was built before 9 was added.
        Assert.Contains(Rows.Id(9), set);
        Assert.False(set.Contains(Rows.Id(9)));
        ((IZoneDataCachedAccess)set).InvalidateIndexLookupCache();
        Assert.True(set.Contains(Rows.Id(9)));
    }

    [Fact]
    public void Records_with_inner_lists_are_the_same_item_only_when_they_share_the_list_objects()
    {
        List<int> stacks = [1, 2];
        List<Order> orders = [new Order { Number = 1, Stacks = stacks }];
        var set = new ZoneSetResolver<Order>(() => orders);

        Assert.True(set.Contains(new Order { Number = 1, Stacks = stacks }));
        // The numbers are equal, but this is another list object, so the item counts as a
        // different one.
        Assert.False(set.Contains(new Order { Number = 1, Stacks = [1, 2] }));
        set.Remove(orders[0]);
        Assert.Empty(orders);
    }
}
