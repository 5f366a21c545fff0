using Brindor.Engine.BehaviourTrees;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Logging;
using Brindor.Foundation.Logging.Tags;

namespace Brindor.Game.Characters.Trees;

/// <summary>An action task that works through one sensor on its agent; without that sensor it does not initialise.</summary>
public abstract class SensorActionTask<T> : ActionTask
    where T : Component
{
    public T Sensor { get; private set; } = null!;

    protected override string? OnInit()
    {
        if (Agent.GetComponent<T>() is { } sensor)
        {
            Sensor = sensor;
            return null;
        }
        var error = $"Could not find: {typeof(T).Name} on: {SensorPaths.Of(Agent)}";
        CoreLogger.Error(BrindorClientLoggerCategory.BrindorClient_AI, error);
        return error;
    }
}
