namespace Brindor.Engine.BehaviourTrees;

/// <summary>
/// A task's typed input or output: bound to a blackboard variable by name, or a fixed value when unbound.
/// </summary>
public sealed class BlackboardParameter<T> : IBlackboardParameter
{
    private Blackboard? _blackboard;
    private T? _value;

    public BlackboardParameter() { }

    public BlackboardParameter(T value) => _value = value;

    /// <summary>The variable this parameter reads and writes; none keeps a fixed value.</summary>
    public string? Name { get; init; }

    public bool IsBound => Name is not null;

    public T? Value
    {
        get => Name is not null && _blackboard is not null ? _blackboard.Get<T>(Name) : _value;
        set
        {
            if (Name is not null && _blackboard is not null)
                _blackboard.Set(Name, value);
            else
                _value = value;
        }
    }

    public static implicit operator BlackboardParameter<T>(T value) => new(value);

    /// <summary>Binds to a variable of <paramref name="name"/>.</summary>
    public static BlackboardParameter<T> Variable(string name) => new() { Name = name };

    void IBlackboardParameter.Attach(Blackboard blackboard) => _blackboard = blackboard;

    internal void Attach(Blackboard blackboard) => _blackboard = blackboard;
}
