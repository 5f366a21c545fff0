using Brindor.Entities.Systems;
using Brindor.Entities.Transforms;

namespace Brindor.Entities;

/// <summary>
/// A named store with its systems in the order they were added, and a halt flag. Its owner updates the systems
/// itself; the world's own update only refreshes the world matrices, and not while halted.
/// </summary>
public sealed class EntityWorld(string name) : IDisposable
{
    private readonly List<EntitySystem> _systems = [];
    private readonly TransformRefresh _transforms = new();

    public string Name { get; } = name;

    public EntityStore Store { get; private set; } = new();

    public bool IsHalted { get; set; }

    public bool IsDisposed { get; private set; }

    public IReadOnlyList<EntitySystem> Systems => _systems;

    public T AddSystem<T>(T system)
        where T : EntitySystem
    {
        ArgumentNullException.ThrowIfNull(system);
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        system.Attach(Store);
        _systems.Add(system);
        return system;
    }

    public T GetSystem<T>()
        where T : EntitySystem =>
        _systems.OfType<T>().FirstOrDefault()
        ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name}.");

    /// <summary>The world's own frame update: world matrices from positions and orientations.</summary>
    public void Update()
    {
        if (IsHalted || IsDisposed)
            return;
        _transforms.Refresh(Store);
    }

    public void Dispose()
    {
        IsHalted = true;
        IsDisposed = true;
        _systems.Clear();
        Store = new EntityStore();
    }
}
