using Brindor.Core.UI.Presenters;
using Brindor.Foundation.Messaging;
using Brindor.Game.Account.Servers;

namespace Brindor.Game.AppShell.ServerSelection;

/// <summary>The environments the server popup lists, in display order.</summary>
public sealed class ServerSelectionUiData(IReadOnlyList<ServerInfo> serverData) : IUiData
{
    public IReadOnlyList<ServerInfo> ServerData { get; } = serverData;
}

/// <summary>The environment chosen in the server popup (empty for offline play) and how to start on it.</summary>
public readonly record struct ServerSelectionResultMessage(
    string MasterUrl,
    bool ResetGame,
    int? InitialPlayerLevel,
    string? PlayerPreset,
    bool SkipTutorial
) : IMessage;

/// <summary>A server address was chosen; nothing sends or hears it yet.</summary>
public readonly record struct ServerSelectedEvent(string ServerUrl) : IMessage;
