using System.Buffers;

namespace Brindor.Entities.Queries;

/// <summary>
/// The entities a query matched when the pass began, less those deleted since. Its list is lent from a shared pool
/// and given back when the walk ends, so a pass allocates nothing once the pool holds lists of its size.
/// </summary>
public readonly struct Pass(EntityStore store, Entity[] entities, int count)
{
    public Enumerator GetEnumerator() => new(store, entities, count);

    /// <summary>Walks the pass, skipping entities that no longer exist.</summary>
    public struct Enumerator(EntityStore store, Entity[] entities, int count) : IDisposable
    {
        private Entity[]? _entities = entities;
        private int _next;

        public Entity Current { get; private set; }

        public bool MoveNext()
        {
            while (_next < count)
            {
                var entity = _entities![_next++];
                if (!store.Exists(entity))
                    continue;
                Current = entity;
                return true;
            }
            return false;
        }

        public void Dispose()
        {
            if (_entities is null)
                return;
            ArrayPool<Entity>.Shared.Return(_entities);
            _entities = null;
            _next = count;
        }
    }
}
