using Brindor.Core.UI.Presenters;
using Brindor.Foundation.Messaging;
using Brindor.Game.UI.Screens;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Orders;

namespace Brindor.Game.WorldObjects.Services;

/// <summary>The player starts working with a service building whose screen another screen hosts.</summary>
public sealed record StartBuildingInteractionAction(
    EntityId BuildingEntity,
    UiViewType ViewType,
    IUiData? ViewData
) : IMessage;

/// <summary>Opens the storage screen for a storage kind.</summary>
public sealed record StorageInitialData(ZoneTypeNames.Key BuildingKey, bool ActivateUpgradeTab)
    : IUiData;

/// <summary>How an order board note looks.</summary>
public enum NoteState
{
    Locked = 0,
    Unlocked = 1,
    Fulfilled = 2,
    Pending = 3,
}

/// <summary>The notes pinned on the order board's model.</summary>
public interface IOrderboardView
{
    int NoteCount { get; }

    void UpdateWorldOrderboard(int index, NoteState state, OrderCategory category);
}

/// <summary>A service building's animation: idle, or idling while the player works with it.</summary>
public interface IServiceBuildingView
{
    void StartInteractionIdleAnimation(bool force);

    void StartIdleAnimation(bool force);
}
