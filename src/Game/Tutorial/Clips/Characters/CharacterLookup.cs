using Brindor.Engine.Scenes;
using Brindor.Game.Characters.Control;
using Brindor.Game.WorldObjects.Interaction;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Tutorial.Clips.Characters;

/// <summary>Finds the character a clip directs by its world object.</summary>
internal static class CharacterLookup
{
    /// <exception cref="ArgumentException">No world object is registered for the entity.</exception>
    public static AbstractControlLayer ControlLayer(
        TutorialServiceLocator services,
        EntityReference entity
    ) =>
        Agent(services, entity).ControlLayer
        ?? throw new InvalidOperationException($"The character {entity} has no control layer");

    public static AiAgentStateChart Agent(
        TutorialServiceLocator services,
        EntityReference entity
    ) =>
        WorldObject(services, entity)
            .GetComponentInChildren<AiAgentStateChart>(includeInactive: true)
        ?? throw new InvalidOperationException($"The world object {entity} is not a character");

    public static SceneObject WorldObject(
        TutorialServiceLocator services,
        EntityReference entity
    ) =>
        (
            services.GameWorldReferenceService
            ?? throw new InvalidOperationException("The tutorial services have no world references")
        )
            .GetWorldReference((EntityId)entity)
            .SceneObject;
}
