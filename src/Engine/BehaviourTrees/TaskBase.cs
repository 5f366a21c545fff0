using System.Reflection;
using Brindor.Engine.Scenes;

namespace Brindor.Engine.BehaviourTrees;

/// <summary>What action and condition tasks share: their agent, the tree's context, and their parameters' binding.</summary>
public abstract class TaskBase
{
    private bool _initialized;
    private string? _initializationError;

    /// <summary>The object this task acts on; the owner's object unless set.</summary>
    public SceneObject? AgentOverride { get; set; }

    public SceneObject Agent => AgentOverride ?? Context.OwnerAgent;

    public TreeContext Context { get; private set; } = null!;

    public Blackboard Blackboard => Context.Blackboard;

    /// <summary>Shown for the node in tree views.</summary>
    public abstract string DisplayText { get; }

    /// <summary>Set once the first initialisation failed; the task then never runs.</summary>
    public string? InitializationError => _initializationError;

    /// <summary>Once, with the agent; an error text marks the task as not initialised.</summary>
    protected virtual string? OnInit() => null;

    internal bool EnsureInitialized(TreeContext context)
    {
        if (_initialized)
            return _initializationError is null;
        _initialized = true;
        Context = context;
        BindParameters(context.Blackboard);
        if (this is ISubParameterContainer container)
        {
            foreach (var parameter in container.GetSubParameters())
                parameter.Attach(context.Blackboard);
        }
        _initializationError = OnInit();
        return _initializationError is null;
    }

    /// <summary>Binds every blackboard parameter this task holds in a property.</summary>
    private void BindParameters(Blackboard blackboard)
    {
        foreach (
            var property in GetType()
                .GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
        )
        {
            if (
                property.PropertyType.IsGenericType
                && property.PropertyType.GetGenericTypeDefinition() == typeof(BlackboardParameter<>)
                && property.GetIndexParameters().Length == 0
                && property.GetValue(this) is { } parameter
            )
            {
                property
                    .PropertyType.GetMethod(
                        nameof(BlackboardParameter<int>.Attach),
                        BindingFlags.Instance | BindingFlags.NonPublic
                    )!
                    .Invoke(parameter, [blackboard]);
            }
        }
    }
}
