using Brindor.Foundation.Messaging;

namespace Brindor.Game.World.Energy;

/// <summary>The displayed energy went up because a reserve was released.</summary>
public readonly record struct EnergyUpdatedEvent : IMessage;
