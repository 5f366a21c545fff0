using Brindor.Core.UI.Presenters;
using Brindor.Game.Network.Events;

namespace Brindor.Game.AppFlow.Root;

/// <summary>What the developer's error screen shows.</summary>
public sealed record ErrorScreenViewData(
    DateTime TimeStamp,
    string? Message,
    string? Stacktrace,
    ErrorSource ErrorSource,
    int PlayerId,
    string ConnectedServer
) : IUiData;

/// <summary>What the player's error screen shows: a text key, or the generic error text when empty.</summary>
public sealed record PublicErrorScreenViewData(string LocaKey) : IUiData;
