/*
 * Lets callers use typed payloads and responses over a client that is only ever given text. Post
 * and Put serialize the payload before the request goes out, and Read wraps the success callback
 * so that the answer is parsed when it arrives. Error callbacks, headers and the time-out pass
 * through unchanged.
 */
using Brindor.Core.Network.Interfaces;
using Brindor.Modules.Serialization;

namespace Brindor.Game.Network.Http;

/// <summary>
/// Sends payloads as plain JSON and reads answers as type-named JSON of the caller's response type, or hands
/// the text on as it came when the caller asks for text.
/// </summary>
public sealed class JsonBodySerializerDecorator(
    ICoreNetworkHttp decorated,
    IJsonSerializer jsonSerializer
) : ICoreNetworkHttp
{
    public void Get<TResponse>(
        string url,
        HttpSuccessCallback<TResponse>? successCallback,
        HttpErrorCallback? errorCallback,
        IReadOnlyDictionary<string, string>? header
    ) => decorated.Get(url, Read(successCallback), errorCallback, header);

    /// <summary>
    /// A text payload goes through the serializer too; only answers are exempt when the type is
    /// string.
    /// </summary>
    public void Post<TPayload, TResponse>(
        TPayload payload,
        string url,
        HttpSuccessCallback<TResponse>? successCallback,
        HttpErrorCallback? errorCallback,
        IReadOnlyDictionary<string, string>? header
    ) =>
        decorated.Post(
            jsonSerializer.SerializeObject(payload),
            url,
            Read(successCallback),
            errorCallback,
            header
        );

    public void Put<TPayload, TResponse>(
        TPayload payload,
        string url,
        HttpSuccessCallback<TResponse>? successCallback,
        HttpErrorCallback? errorCallback,
        IReadOnlyDictionary<string, string>? header
    ) =>
        decorated.Put(
            jsonSerializer.SerializeObject(payload),
            url,
            Read(successCallback),
            errorCallback,
            header
        );

    public void SetTimeout(int timeout) => decorated.SetTimeout(timeout);

    /// <summary>
    /// Changes the callback's response type to string, which the OnSuccess hook of
    /// NetworkHttpDecorator cannot do, as it keeps TResponse.
    /// </summary>
    private HttpSuccessCallback<string> Read<TResponse>(
        HttpSuccessCallback<TResponse>? successCallback
    ) =>
        (text, httpResponse) =>
        {
            // Without a callback the answer is not parsed, so its content cannot make the request
            // fail here.
            if (successCallback is null)
                return;
            // The test is for exactly string: a TResponse of object is still deserialized. The
            // cast goes through object because the compiler allows no direct one from string to a
            // type parameter.
            var response =
                typeof(TResponse) == typeof(string)
                    ? (TResponse)(object)text
                    : jsonSerializer.DeserializeObjectWithType<TResponse>(text);
            successCallback(response!, httpResponse);
        };
}
