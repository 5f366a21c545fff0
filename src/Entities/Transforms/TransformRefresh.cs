using Brindor.Entities.Queries;

namespace Brindor.Entities.Transforms;

/// <summary>Recomputes the world matrix of every entity that has one from its position and orientation.</summary>
internal sealed class TransformRefresh
{
    // Kept for the store it was made on: the refresh runs every frame and should make no garbage.
    private EntityQuery? _query;

    public void Refresh(EntityStore store)
    {
        if (_query?.Store != store)
            _query = store.Query().With<WorldMatrix>().With<Position>().With<Orientation>();
        foreach (var entity in _query.Pass())
            store.Set(
                entity,
                WorldMatrix.From(
                    store.Get<Position>(entity).Value,
                    store.Get<Orientation>(entity).Value
                )
            );
    }
}
