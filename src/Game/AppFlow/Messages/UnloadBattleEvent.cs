using Brindor.Foundation.Messaging;

namespace Brindor.Game.AppFlow.Messages;

/// <summary>The battle has ended; the zone's stage is loaded again.</summary>
public readonly record struct UnloadBattleEvent : IMessage;
