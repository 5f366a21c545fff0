namespace Brindor.Entities;

/// <summary>A fixed set of components that new entities of one kind start with.</summary>
public sealed class EntityKind
{
    private readonly List<Action<EntityStore, Entity>> _adders = [];

    public EntityKind With<T>()
        where T : struct
    {
        _adders.Add(static (store, entity) => store.Add<T>(entity));
        return this;
    }

    public EntityKind WithList<T>()
    {
        _adders.Add(static (store, entity) => store.AddList<T>(entity));
        return this;
    }

    internal void AddTo(EntityStore store, Entity entity)
    {
        foreach (var add in _adders)
            add(store, entity);
    }
}
