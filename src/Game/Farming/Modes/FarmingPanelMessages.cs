using System.Numerics;
using Brindor.Core.UI.Presenters;
using Brindor.Foundation.Messaging;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Farming.Modes;

// What the farming action panel and the feeder fill screen exchange with the crop farming mode.

/// <summary>
/// The player starts dragging a seed, feed or tool out of the farming action panel. What one target costs comes
/// with it; a cost of type None, as the harvesting tool sends, costs nothing.
/// </summary>
public readonly record struct FarmingSwipeActionStartedEvent(
    ZoneTypeNames.Key Recipe,
    ZoneIntData RecipeCost
) : IMessage;

/// <summary>One position of the drag out of the farming action panel, in screen pixels.</summary>
public readonly record struct FarmingSwipeActionDragEvent(Vector2 ScreenPosition) : IMessage;

/// <summary>The drag out of the farming action panel ends.</summary>
public readonly record struct FarmingSwipeActionStoppedEvent : IMessage;

/// <summary>What the farming action panel offers: the mode of the run and the type of the tapped object.</summary>
public sealed record FarmingActionPanelViewData(
    CropFarmingState.CropFarmingMode Mode,
    ZoneTypeNames.Key ZoneType
) : IUiData;

/// <summary>The feeding slot and feed that the feeder fill screen offers to fill.</summary>
public sealed record FeedData(EntityId SlotId, ZoneTypeNames.Key FeedType) : IUiData;
