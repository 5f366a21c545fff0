using Brindor.Foundation.Messaging;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Modes.Grid;

/// <summary>Whether the move mode has a building selected, and which.</summary>
/// <param name="HasSelection">True after a building was selected, false after the selection ended.</param>
/// <param name="ReferenceId">The selected building; all zero without a selection.</param>
public readonly record struct MoveModeSelectionChangedEvent(bool HasSelection, EntityId ReferenceId)
    : IMessage;
