namespace Brindor.Core.Network.Stomp;

/// <summary>The frame commands and header names of the messaging protocol.</summary>
public static class StompConstants
{
    public const string CommandConnect = "CONNECT";
    public const string CommandSend = "SEND";
    public const string CommandSubscribe = "SUBSCRIBE";
    public const string CommandUnsubscribe = "UNSUBSCRIBE";
    public const string CommandDisconnect = "DISCONNECT";
    public const string CommandConnected = "CONNECTED";
    public const string CommandMessage = "MESSAGE";
    public const string CommandReceipt = "RECEIPT";
    public const string CommandError = "ERROR";

    public const string HeaderReceipt = "receipt";
    public const string HeaderReceiptId = "receipt-id";
    public const string HeaderDestination = "destination";
    public const string HeaderContentLength = "content-length";
    public const string HeaderContentType = "content-type";
    public const string HeaderAcceptVersion = "accept-version";
    public const string HeaderHost = "host";
    public const string HeaderLogin = "login";
    public const string HeaderPasscode = "passcode";
    public const string HeaderHeartBeat = "heart-beat";
    public const string HeaderVersion = "version";
    public const string HeaderSession = "session";
    public const string HeaderServer = "server";
    public const string HeaderTransaction = "transaction";
    public const string HeaderId = "id";
    public const string HeaderMessageId = "message-id";
    public const string HeaderSubscription = "subscription";
    public const string HeaderAck = "ack";
    public const string HeaderMessage = "message";
}
