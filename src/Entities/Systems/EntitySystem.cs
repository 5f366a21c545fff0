using Brindor.Entities.Queries;

namespace Brindor.Entities.Systems;

/// <summary>
/// One system of a world. It builds its queries when it is created; an update does nothing while none of them
/// matches an entity, unless the system runs regardless.
/// </summary>
public abstract class EntitySystem
{
    private readonly List<EntityQuery> _queries = [];
    private EntityStore? _store;

    protected EntityStore Store =>
        _store ?? throw new InvalidOperationException($"{GetType().Name} belongs to no world yet.");

    /// <summary>Runs in every update, whether or not its queries match anything.</summary>
    protected virtual bool AlwaysRuns => false;

    public void Update()
    {
        if (!AlwaysRuns && _queries.TrueForAll(query => query.IsEmpty()))
            return;
        OnUpdate();
    }

    internal void Attach(EntityStore store)
    {
        _store = store;
        OnCreate();
    }

    /// <summary>A query of this system: while all of them are empty, the system is skipped.</summary>
    protected EntityQuery Query()
    {
        var query = Store.Query();
        _queries.Add(query);
        return query;
    }

    protected virtual void OnCreate() { }

    protected abstract void OnUpdate();
}
