/*
 * Derives the chart's identity from the WorldObjectComponent on the same scene object, looked up
 * again at each call, so the component alone holds the zone type and entity.
 */
using Brindor.Foundation.Logging;
using Brindor.StateCharts.Viewer;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.World.Objects;

/// <summary>The chart component of a world-object shell.</summary>
public sealed class WorldObjectStateChart : StateChartComponent
{
    public override IStateChartIdentifier? Id
    {
        get
        {
            var worldObject = SceneObject.GetComponent<WorldObjectComponent>();
            if (worldObject is null)
            {
                BrindorCoreLogger.Error(
                    this,
                    "WorldObjectComponent doesn't not exist on " + Name + " " + GetType().Name
                );
                // Callers must expect null here, whereas UpdateEntityId throws for the same
                // missing component.
                return null;
            }
            return new StateChartIdentifier<WorldObjectStateChart>(
                1,
                worldObject.ZoneType.ToString(),
                worldObject.EntityId.ToString()
            );
        }
    }

    /// <summary>Gives the shell another entity, which moves its registration.</summary>
    public void UpdateEntityId(EntityId entityId)
    {
        var worldObject =
            SceneObject.GetComponent<WorldObjectComponent>()
            ?? throw new InvalidOperationException(
                $"{Name} has no {nameof(WorldObjectComponent)} to give {entityId}"
            );
        // The setter drops the old registration before adding the new one; an equal id changes
        // nothing, and changing to an invalid one leaves the object unregistered.
        worldObject.EntityId = entityId;
    }
}
