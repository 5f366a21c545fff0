namespace Brindor.Game.Network.MessageTypes;

/// <summary>The messaging socket answered with an error frame.</summary>
public sealed class StompErrorException(string stompMessage)
    : Exception($"Received STOMP error {stompMessage}");
