using Brindor.Entities.Storage;

namespace Brindor.Entities.Queries;

/// <summary>
/// The entities that carry all required components and none of the excluded ones, narrowed by value filters. Its
/// entities come in slot order, so two queries over the same entities list them alike.
/// </summary>
public sealed class EntityQuery
{
    private readonly EntityStore _store;
    private readonly List<IValueFilter> _filters = [];
    private ComponentMask _required;
    private ComponentMask _excluded;

    internal EntityQuery(EntityStore store) => _store = store;

    public EntityQuery With<T>()
        where T : struct
    {
        _required.Set(_store.TypeId<T>());
        return this;
    }

    public EntityQuery WithList<T>() => With<ListOf<T>>();

    public EntityQuery Without<T>()
        where T : struct
    {
        _excluded.Set(_store.TypeId<T>());
        return this;
    }

    /// <summary>Keeps only the entities whose component of this type equals the value, until the filter is reset.</summary>
    public void SetFilter<T>(T value)
        where T : struct, IEquatable<T>
    {
        _filters.RemoveAll(filter => filter is ValueFilter<T>);
        _filters.Add(new ValueFilter<T>(_store.TypeId<T>(), value));
    }

    public void ResetFilter() => _filters.Clear();

    public int Count()
    {
        var count = 0;
        for (var slot = 1; slot < _store.SlotLimit; slot++)
            if (Matches(slot))
                count++;
        return count;
    }

    public bool IsEmpty()
    {
        for (var slot = 1; slot < _store.SlotLimit; slot++)
            if (Matches(slot))
                return false;
        return true;
    }

    public Entity[] ToEntityArray()
    {
        var entities = new List<Entity>();
        for (var slot = 1; slot < _store.SlotLimit; slot++)
            if (Matches(slot))
                entities.Add(_store.EntityAt(slot));
        return [.. entities];
    }

    /// <summary>The values of one component of the matching entities, in the order of <see cref="ToEntityArray"/>.</summary>
    public T[] ToComponentArray<T>()
        where T : struct
    {
        var pool = _store.Pool<T>(_store.TypeId<T>());
        var values = new List<T>();
        for (var slot = 1; slot < _store.SlotLimit; slot++)
            if (Matches(slot))
                values.Add(pool[slot]);
        return [.. values];
    }

    /// <summary>
    /// A visit of the entities that match now. Entities deleted while it runs are skipped; it may change the store
    /// and run inside another pass.
    /// </summary>
    public Pass Pass() => new(_store, ToEntityArray());

    private bool Matches(int slot)
    {
        if (!_store.IsAlive(slot))
            return false;
        var mask = _store.MaskOf(slot);
        if (!mask.ContainsAll(_required) || mask.ContainsAny(_excluded))
            return false;
        foreach (var filter in _filters)
            if (!filter.Matches(_store, slot))
                return false;
        return true;
    }
}
