using System.Buffers;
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
    private readonly List<IValueFilter> _kept = [];
    private ComponentMask _required;
    private ComponentMask _excluded;

    internal EntityQuery(EntityStore store) => _store = store;

    public EntityStore Store => _store;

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
        foreach (var filter in _filters)
            if (filter is ValueFilter<T> same)
            {
                same.Value = value;
                return;
            }
        // Kept across resets, so a query filtered once per entity makes no garbage.
        ValueFilter<T>? kept = null;
        foreach (var filter in _kept)
            if (filter is ValueFilter<T> earlier)
                kept = earlier;
        if (kept is null)
            _kept.Add(kept = new ValueFilter<T>(_store.TypeId<T>()));
        kept.Value = value;
        _filters.Add(kept);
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
    public Pass Pass()
    {
        var entities = ArrayPool<Entity>.Shared.Rent(_store.SlotLimit);
        var count = 0;
        for (var slot = 1; slot < _store.SlotLimit; slot++)
            if (Matches(slot))
                entities[count++] = _store.EntityAt(slot);
        return new(_store, entities, count);
    }

    /// <summary>Puts the matching entities into the list in place of what it held.</summary>
    public void CopyTo(List<Entity> entities)
    {
        ArgumentNullException.ThrowIfNull(entities);
        entities.Clear();
        for (var slot = 1; slot < _store.SlotLimit; slot++)
            if (Matches(slot))
                entities.Add(_store.EntityAt(slot));
    }

    /// <summary>Puts one component of the matching entities into the list, in the order of <see cref="CopyTo"/>.</summary>
    public void CopyComponentsTo<T>(List<T> values)
        where T : struct
    {
        ArgumentNullException.ThrowIfNull(values);
        values.Clear();
        var pool = _store.Pool<T>(_store.TypeId<T>());
        for (var slot = 1; slot < _store.SlotLimit; slot++)
            if (Matches(slot))
                values.Add(pool[slot]);
    }

    /// <summary>
    /// The matching entities walked as they are now, in slot order, with nothing copied: the walk must not change
    /// which entities match.
    /// </summary>
    public Matching Now() => new(this);

    /// <summary>A walk of the entities that match as it goes.</summary>
    public struct Matching(EntityQuery query)
    {
        private int _slot;

        public readonly Entity Current => query._store.EntityAt(_slot);

        public readonly Matching GetEnumerator() => this;

        public bool MoveNext()
        {
            while (++_slot < query._store.SlotLimit)
                if (query.Matches(_slot))
                    return true;
            return false;
        }
    }

    private bool Matches(int slot)
    {
        if (!_store.IsAlive(slot))
            return false;
        var mask = _store.MaskOf(slot);
        if (!mask.ContainsAll(_required) || mask.ContainsAny(_excluded))
            return false;
        for (var i = 0; i < _filters.Count; i++)
            if (!_filters[i].Matches(_store, slot))
                return false;
        return true;
    }
}
