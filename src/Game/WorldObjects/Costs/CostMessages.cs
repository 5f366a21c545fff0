using System.Numerics;
using Brindor.Engine.Assets;
using Brindor.Foundation.Messaging;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.WorldObjects.Costs;

/// <summary>A cost bubble of the object was tapped and confirmed.</summary>
public readonly record struct CostOverlayItemClickedEvent(EntityId EntityId) : IMessage;

/// <summary>Opens the object's info panel.</summary>
public readonly record struct ShowInfoPanelEvent(EntityId EntityId) : IMessage;

/// <summary>Closes the object's info panel.</summary>
public readonly record struct CloseInfoPanelEvent(EntityId EntityId) : IMessage;

/// <summary>Where a world object's overlay sits on screen, relative to its usual place.</summary>
public interface IOverlayOffset
{
    Vector2 OverlayOffset { get; }
}

/// <summary>A screen offset for an object's overlay.</summary>
public sealed class OverlayOffsetConfig : DataAsset
{
    public Vector2 Offset { get; set; }
}
