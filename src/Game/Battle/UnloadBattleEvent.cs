using Brindor.Foundation.Messaging;

namespace Brindor.Game.Battle;

/// <summary>The battle has ended; the zone's stage is loaded again.</summary>
public readonly record struct UnloadBattleEvent : IMessage;
