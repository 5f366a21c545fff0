/*
 * Resolves an entity reference in three steps, each built on the next: ControlLayer asks Agent,
 * which asks WorldObject. A step that finds nothing throws and names the entity or the missing
 * service, so clips can use the result without a null check.
 */
using Brindor.Engine.Scenes;
using Brindor.Game.Characters.Agents;
using Brindor.Game.Characters.Control;
using Brindor.Game.World.References;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Tutorial.Clips.Characters;

/// <summary>Finds the character a clip directs by its world object.</summary>
internal static class CharacterLookup
{
    /// <exception cref="ArgumentException">No world object is registered for the entity.</exception>
    public static AbstractControlLayer ControlLayer(
        GameWorldReferenceService? references,
        EntityReference entity
    ) =>
        Agent(references, entity).ControlLayer
        ?? throw new InvalidOperationException($"The character {entity} has no control layer");

    /// <summary>
    /// Searches the children and includes inactive ones, so a character that is currently switched
    /// off can still be directed.
    /// </summary>
    public static AiAgentStateChart Agent(
        GameWorldReferenceService? references,
        EntityReference entity
    ) =>
        WorldObject(references, entity)
            .GetComponentInChildren<AiAgentStateChart>(includeInactive: true)
        ?? throw new InvalidOperationException($"The world object {entity} is not a character");

    /// <summary>
    /// The service is checked here, at the end of the chain, which is why the other two methods
    /// accept null and pass it on.
    /// </summary>
    public static SceneObject WorldObject(
        GameWorldReferenceService? references,
        EntityReference entity
    ) =>
        (
            references
            ?? throw new InvalidOperationException("The tutorial clip has no world references")
        )
            .GetWorldReference((EntityId)entity)
            .SceneObject;
}
