using Brindor.Foundation.Messaging;

namespace Brindor.Game.Network.Upload;

/// <summary>Sending the head batch failed; the upload waits and sends it again.</summary>
public readonly struct SendZoneActionFailedEvent : IMessage;
