using System.Numerics;
using Brindor.Foundation.Messaging;

namespace Brindor.Game.Network.Multiplayer;

/// <summary>Another player's character entered the zone, shown at once or only after its first move.</summary>
public readonly record struct PlayerJoinedZoneMessageReceivedEvent(string CharacterId, bool Active)
    : IMessage;

/// <summary>Another player's character is heading for a position.</summary>
public readonly record struct PlayerMoveMessageReceivedEvent(string CharacterId, Vector3 Position)
    : IMessage;

/// <summary>Another player's character left the zone.</summary>
public readonly record struct PlayerLeftZoneMessageReceivedEvent(string CharacterId) : IMessage;
