using System.Reflection;

namespace Brindor.Entities.Storage;

/// <summary>The values of one component type, by entity slot.</summary>
internal abstract class ComponentPool
{
    public abstract void Reset(int slot);
}

/// <summary>
/// Values kept in fixed-size chunks that never move, so a reference to one stays good while other entities are
/// created: a pass can hold it across structural changes. A tag, a type with no fields, has nothing to keep: every
/// slot shares one value, so tagging an entity in a chunk not yet touched allocates nothing.
/// </summary>
internal sealed class ComponentPool<T> : ComponentPool
    where T : struct
{
    private const int ChunkBits = 8;
    private const int ChunkSize = 1 << ChunkBits;
    private static readonly bool IsTag =
        typeof(T)
            .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Length == 0;

    private T[][] _chunks = [];
    private T _tag;

    public ref T this[int slot]
    {
        get
        {
            if (IsTag)
                return ref _tag;
            var chunk = slot >> ChunkBits;
            if (chunk >= _chunks.Length)
                Grow(chunk);
            return ref _chunks[chunk][slot & (ChunkSize - 1)];
        }
    }

    public override void Reset(int slot) => this[slot] = default;

    private void Grow(int chunk)
    {
        var old = _chunks.Length;
        Array.Resize(ref _chunks, chunk + 1);
        for (var i = old; i <= chunk; i++)
            _chunks[i] = new T[ChunkSize];
    }
}
