using Brindor.Core.Network.Interfaces;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Network.Events;
using Brindor.Game.Network.MessageTypes;
using Brindor.Modules.Serialization;
using Newtonsoft.Json;

namespace Brindor.Game.Network.Http;

/// <summary>
/// Announces game-server failures on the hub: a 503 always as the server-update notice, any other failure only
/// when the caller has no error callback of its own.
/// </summary>
public sealed class ErrorHandlingNetworkHttp(
    ICoreNetworkHttp coreNetworkHttpImplementation,
    IMessageHubService messageHub,
    IJsonSerializer jsonSerializer
) : NetworkHttpDecorator(coreNetworkHttpImplementation)
{
    public const string ServerUpdateLocaKey = "ui.GenericNotifications.serverUpdateErrorMessage";

    private const long ServiceUnavailable = 503;

    protected override HttpErrorCallback OnError(HttpErrorCallback? errorCallback) =>
        (error, httpResponse) =>
        {
            if (httpResponse.StatusCode == ServiceUnavailable)
            {
                messageHub.Publish(new GameServerErrorEvent(ServerUpdateLocaKey, null, null, null));
                return;
            }
            if (errorCallback is not null)
            {
                errorCallback(error, httpResponse);
                return;
            }
            var document = Read(httpResponse.Body);
            messageHub.Publish(
                document is null
                    ? new GameServerErrorEvent(null, error, httpResponse.Body, null)
                    : new GameServerErrorEvent(
                        null,
                        document.message,
                        document.stacktrace,
                        document.path
                    )
            );
        };

    // A body that is not the server's error document (a proxy's page, plain text) is still announced, raw.
    private RespGameServerError? Read(string? body)
    {
        if (string.IsNullOrEmpty(body))
            return null;
        try
        {
            return jsonSerializer.DeserializeObjectWithType<RespGameServerError>(body);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
