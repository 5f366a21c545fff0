using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Messaging;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.World.Templates.Clickables;

/// <summary>A world object took a tap; published before the object's chart reacts to it.</summary>
public readonly record struct ClickedOnWorldObjectEvent(
    EntityId ReferenceId,
    SceneObject SceneObject
) : IMessage;

/// <summary>A tap reached the terrain at a cell of the current stage.</summary>
public sealed class ClickedOnGameWorldEvent : IMessage
{
    public Vector3 WorldPosition { get; init; }

    public Cell Cell { get; init; }
}

/// <summary>Other code counts the entity's world object as clicked.</summary>
public readonly record struct EntityClickedEvent(EntityId EntityId) : IMessage;
