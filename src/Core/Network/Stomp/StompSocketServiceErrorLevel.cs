namespace Brindor.Core.Network.Stomp;

/// <summary>Which layer an error of the messaging connection comes from.</summary>
public enum StompSocketServiceErrorLevel
{
    None = 0,
    Socket = 1,
    Stomp = 2,
    Service = 3,
}
