using Brindor.Core.UI.Presenters;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Messaging;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Grid;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Modes.Grid;

// What the grid modes need of the building grid view and the confirmation panel, as little as they call.

/// <summary>The drawn building grid of one stage, whose collider the grid-layer casts hit.</summary>
public interface IBuildingGridView
{
    EntityId GridId { get; }

    Transform Transform { get; }

    SceneObject SceneObject { get; }

    /// <summary>Draws the grid's cells in the colours of their flags.</summary>
    void SetupGridView(GridData grid);

    /// <summary>Shows or hides the drawn grid; hidden, it still answers grid-layer casts.</summary>
    void SetGridVisiblity(bool show, bool onlySelection);
}

/// <summary>What the build confirmation panel shows.</summary>
/// <param name="ItemType">The object being moved or placed; none without a selection.</param>
/// <param name="ValidPosition">Whether the confirm button is enabled.</param>
/// <param name="ShowText">Whether the panel tells that the object is new.</param>
/// <param name="AllowRemove">Whether the panel may offer putting the object into the inventory.</param>
/// <param name="Note">A line between the buttons saying what confirming does; none leaves that space empty.</param>
public sealed record ConfirmPanelInitialData(
    ZoneTypeNames.Key ItemType,
    bool ValidPosition,
    bool ShowText,
    bool AllowRemove,
    string? Note = null
) : IUiData;

/// <summary>The panel's confirm button; a price button names itself.</summary>
public readonly record struct BuildConfirmPanelTickEvent(object? PremiumButton) : IMessage;

public readonly record struct BuildConfirmPanelCancelEvent : IMessage;

public readonly record struct BuildConfirmPanelRotateEvent : IMessage;

public readonly record struct BuildConfirmPanelRemoveEvent : IMessage;

/// <summary>Ends the running build mode.</summary>
public readonly record struct ExitBuildModeEvent : IMessage;
