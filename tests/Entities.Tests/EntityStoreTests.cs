/*
 * Covers the life of handles, components and references in the entity store. A handle stops
 * resolving once its entity is deleted, even if a new entity takes the same slot. Changes to
 * components, tags and lists show at once, and a reference to a component keeps pointing at the
 * stored value while the store grows.
 */
namespace Brindor.Entities.Tests;

public sealed class EntityStoreTests
{
    private record struct Health(int Value);

    private record struct Tagged;

    [Fact]
    public void The_null_handle_and_the_handle_of_a_deleted_entity_never_resolve_even_when_its_slot_is_used_again()
    {
        var store = new EntityStore();
        Assert.False(store.Exists(Entity.Null));

        var first = store.Create();
        store.Add(first, new Health(5));
        store.Delete(first);
        var second = store.Create();

        // The index alone does not identify an entity: both handles have the same one, yet only
        // the second resolves. The new entity also starts without the Health of the old one.
        Assert.Equal(first.Index, second.Index);
        Assert.False(store.Exists(first));
        Assert.False(store.Has<Health>(first));
        Assert.False(store.Has<Health>(second));
        Assert.True(store.Exists(second));
        // Has answers false for a dead handle, while Get throws.
        Assert.Throws<InvalidOperationException>(() => store.Get<Health>(first));
    }

    [Fact]
    public void Components_and_tags_are_added_changed_and_removed_at_once()
    {
        var store = new EntityStore();
        // A kind gives the entity its components at creation, with default values: Health is 0 and
        // the list is empty.
        var entity = store.Create(new EntityKind().With<Health>().WithList<int>());

        Assert.Equal(new Health(0), store.Get<Health>(entity));
        store.Ref<Health>(entity).Value = 7;
        store.Add<Tagged>(entity);
        // GetList hands out the stored list, so the item added here is seen by the next call.
        store.GetList<int>(entity).Add(3);

        Assert.Equal(7, store.Get<Health>(entity).Value);
        Assert.True(store.Has<Tagged>(entity));
        Assert.Equal([3], store.GetList<int>(entity));
        // Remove tells whether there was something to remove, so the second call answers false.
        Assert.True(store.Remove<Tagged>(entity));
        Assert.False(store.Remove<Tagged>(entity));
        var error = Assert.Throws<InvalidOperationException>(() => store.Ref<Tagged>(entity));
        Assert.Contains("carries no Tagged", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_reference_to_a_component_stays_good_while_many_entities_are_created()
    {
        var store = new EntityStore();
        var entity = store.Create();
        store.Add(entity, new Health(1));
        // Held across 2000 additions of the same component. If growing moved the values to new
        // storage, the 42 would be written to the old place and Get would still return 1.
        ref var health = ref store.Ref<Health>(entity);

        for (var i = 0; i < 2000; i++)
            store.Add(store.Create(), new Health(i));
        health.Value = 42;

        Assert.Equal(42, store.Get<Health>(entity).Value);
    }
}
