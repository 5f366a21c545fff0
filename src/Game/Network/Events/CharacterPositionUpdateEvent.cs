using System.Numerics;
using Brindor.Foundation.Messaging;

namespace Brindor.Game.Network.Events;

/// <summary>The player character moved; published at most once per second of real time.</summary>
public sealed class CharacterPositionUpdateEvent : IMessage
{
    public Vector3 Position { get; set; }
}
