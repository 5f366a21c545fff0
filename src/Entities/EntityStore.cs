using Brindor.Entities.Queries;
using Brindor.Entities.Storage;

namespace Brindor.Entities;

/// <summary>
/// Holds the entities of one world and their components. Every change takes effect at once: there is no deferred
/// buffer, so whatever runs next sees it.
/// </summary>
public sealed class EntityStore
{
    // Each component type gets a number for the process, and each store its own id for it: looking it up is
    // indexing an array, where a dictionary by type costs more than the component access it serves.
    private static int s_nextTypeNumber;
    private int[] _typeIdsByNumber = [];
    private readonly List<ComponentPool> _pools = [];
    private readonly Queue<int> _freeSlots = new();
    private int[] _versions = new int[16];
    private bool[] _alive = new bool[16];
    private ComponentMask[] _masks = new ComponentMask[16];

    // Slot 0 stays empty, so the null handle never resolves.
    private int _nextSlot = 1;

    public int EntityCount { get; private set; }

    /// <summary>One past the highest slot ever used: queries walk the slots below it in order.</summary>
    internal int SlotLimit => _nextSlot;

    public Entity Create()
    {
        int slot;
        if (!_freeSlots.TryDequeue(out slot))
        {
            slot = _nextSlot++;
            if (slot >= _alive.Length)
                GrowSlots(slot + 1);
        }
        _versions[slot]++;
        _alive[slot] = true;
        _masks[slot] = default;
        EntityCount++;
        return new Entity(slot, _versions[slot]);
    }

    /// <summary>A new entity that carries every component of the kind with its default value.</summary>
    public Entity Create(EntityKind kind)
    {
        ArgumentNullException.ThrowIfNull(kind);
        var entity = Create();
        kind.AddTo(this, entity);
        return entity;
    }

    public bool Exists(Entity entity) =>
        entity.Index > 0
        && entity.Index < _nextSlot
        && _alive[entity.Index]
        && _versions[entity.Index] == entity.Version;

    public void Delete(Entity entity)
    {
        Require(entity);
        _alive[entity.Index] = false;
        _masks[entity.Index] = default;
        _freeSlots.Enqueue(entity.Index);
        EntityCount--;
    }

    public bool Has<T>(Entity entity)
        where T : struct =>
        Exists(entity) && TryTypeId<T>(out var id) && _masks[entity.Index].Has(id);

    /// <summary>Adds the component, or gives it the value when the entity carries it already.</summary>
    public void Add<T>(Entity entity, T value = default)
        where T : struct
    {
        Require(entity);
        var id = TypeId<T>();
        _masks[entity.Index].Set(id);
        Pool<T>(id)[entity.Index] = value;
    }

    public bool Remove<T>(Entity entity)
        where T : struct
    {
        if (!Has<T>(entity))
            return false;
        _masks[entity.Index].Clear(TypeId<T>());
        return true;
    }

    public T Get<T>(Entity entity)
        where T : struct => Ref<T>(entity);

    public void Set<T>(Entity entity, T value)
        where T : struct => Ref<T>(entity) = value;

    /// <summary>
    /// The component's storage. It stays good while other entities are created and changed; once the component is
    /// removed, writes through it no longer reach the entity.
    /// </summary>
    public ref T Ref<T>(Entity entity)
        where T : struct
    {
        if (!Has<T>(entity))
            throw new InvalidOperationException(
                Exists(entity)
                    ? $"{entity} carries no {typeof(T).Name}."
                    : $"{entity} does not exist."
            );
        return ref Pool<T>(TypeId<T>())[entity.Index];
    }

    /// <summary>Gives the entity an empty list of records, or empties the one it has.</summary>
    public List<T> AddList<T>(Entity entity)
    {
        if (Has<ListOf<T>>(entity))
        {
            var list = Ref<ListOf<T>>(entity).Items;
            list.Clear();
            return list;
        }
        var items = new List<T>();
        Add(entity, new ListOf<T> { Items = items });
        return items;
    }

    public List<T> GetList<T>(Entity entity) => Ref<ListOf<T>>(entity).Items;

    public bool HasList<T>(Entity entity) => Has<ListOf<T>>(entity);

    public EntityQuery Query() => new(this);

    internal int TypeId<T>()
        where T : struct
    {
        if (TryTypeId<T>(out var id))
            return id;
        if (_pools.Count == ComponentMask.Capacity)
            throw new InvalidOperationException(
                $"A store tells at most {ComponentMask.Capacity} component types apart; {typeof(T).Name} is one more."
            );
        id = _pools.Count;
        var number = TypeNumber<T>.Value;
        if (number >= _typeIdsByNumber.Length)
            Array.Resize(ref _typeIdsByNumber, Math.Max(number + 1, _typeIdsByNumber.Length * 2));
        _typeIdsByNumber[number] = id + 1;
        _pools.Add(new ComponentPool<T>());
        return id;
    }

    private bool TryTypeId<T>(out int id)
        where T : struct
    {
        var number = TypeNumber<T>.Value;
        id = number < _typeIdsByNumber.Length ? _typeIdsByNumber[number] - 1 : -1;
        return id >= 0;
    }

    private static class TypeNumber<T>
    {
        public static readonly int Value = Interlocked.Increment(ref s_nextTypeNumber) - 1;
    }

    internal ComponentPool<T> Pool<T>(int typeId)
        where T : struct => (ComponentPool<T>)_pools[typeId];

    internal bool IsAlive(int slot) => _alive[slot];

    internal ComponentMask MaskOf(int slot) => _masks[slot];

    internal Entity EntityAt(int slot) => new(slot, _versions[slot]);

    private void Require(Entity entity)
    {
        if (!Exists(entity))
            throw new InvalidOperationException($"{entity} does not exist.");
    }

    private void GrowSlots(int needed)
    {
        var size = Math.Max(needed, _alive.Length * 2);
        Array.Resize(ref _versions, size);
        Array.Resize(ref _alive, size);
        Array.Resize(ref _masks, size);
        // Every slot may come free at once; room for them all now spares the deletes of a busy step a regrowth.
        _freeSlots.EnsureCapacity(size);
    }
}
