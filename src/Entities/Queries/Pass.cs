namespace Brindor.Entities.Queries;

/// <summary>The entities a query matched when the pass began, less those deleted since.</summary>
public readonly struct Pass(EntityStore store, Entity[] entities)
{
    public Enumerator GetEnumerator() => new(store, entities);

    /// <summary>Walks the pass, skipping entities that no longer exist.</summary>
    public struct Enumerator(EntityStore store, Entity[] entities)
    {
        private int _next;

        public Entity Current { get; private set; }

        public bool MoveNext()
        {
            while (_next < entities.Length)
            {
                var entity = entities[_next++];
                if (!store.Exists(entity))
                    continue;
                Current = entity;
                return true;
            }
            return false;
        }
    }
}
