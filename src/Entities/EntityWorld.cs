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
    private readonly List<SystemGroup> _groups = [];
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

    /// <summary>Adds the group and attaches its systems to this world, in the group's order.</summary>
    public T AddGroup<T>(T group, IEnumerable<EntitySystem> systems)
        where T : SystemGroup
    {
        ArgumentNullException.ThrowIfNull(group);
        ArgumentNullException.ThrowIfNull(systems);
        foreach (var system in systems)
            group.Add(AddSystem(system));
        _groups.Add(group);
        return group;
    }

    public T GetSystem<T>()
        where T : EntitySystem =>
        _systems.OfType<T>().FirstOrDefault()
        ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name}.");

    /// <summary>The world's own frame update: its enabled groups, then world matrices from positions and orientations.</summary>
    public void Update()
    {
        if (IsHalted || IsDisposed)
            return;
        foreach (var group in _groups)
            if (group.IsEnabled)
                group.Update();
        _transforms.Refresh(Store);
    }

    public void Dispose()
    {
        IsHalted = true;
        IsDisposed = true;
        _systems.Clear();
        _groups.Clear();
        Store = new EntityStore();
    }
}
