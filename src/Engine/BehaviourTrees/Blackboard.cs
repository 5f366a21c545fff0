namespace Brindor.Engine.BehaviourTrees;

/// <summary>The named values a tree's tasks share; one per tree owner.</summary>
public sealed class Blackboard
{
    private readonly Dictionary<string, object?> _values = new(StringComparer.Ordinal);

    public bool Has(string name) => _values.ContainsKey(name);

    public T? Get<T>(string name) =>
        _values.TryGetValue(name, out var value) && value is T typed ? typed : default;

    public void Set<T>(string name, T value) => _values[name] = value;

    public void Clear() => _values.Clear();
}
