namespace Brindor.Entities.Systems;

/// <summary>
/// Systems that run one after another in the order they were added. The world's update runs an enabled group;
/// a disabled one runs only when its owner updates its members.
/// </summary>
public class SystemGroup
{
    private readonly List<EntitySystem> _systems = [];

    public bool IsEnabled { get; set; } = true;

    public IReadOnlyList<EntitySystem> Systems => _systems;

    internal void Add(EntitySystem system) => _systems.Add(system);

    public void Update()
    {
        foreach (var system in _systems)
            system.Update();
    }
}
