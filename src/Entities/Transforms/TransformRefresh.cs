namespace Brindor.Entities.Transforms;

/// <summary>Recomputes the world matrix of every entity that has one from its position and orientation.</summary>
internal sealed class TransformRefresh
{
    public void Refresh(EntityStore store)
    {
        var query = store.Query().With<WorldMatrix>().With<Position>().With<Orientation>();
        foreach (var entity in query.Pass())
            store.Set(
                entity,
                WorldMatrix.From(
                    store.Get<Position>(entity).Value,
                    store.Get<Orientation>(entity).Value
                )
            );
    }
}
