using Brindor.Core.Network.Interfaces;
using Google.Protobuf;

namespace Brindor.Game.Network.Calls;

/// <summary>One request in flight and its callbacks, expecting a response message of <typeparamref name="T"/>.</summary>
public sealed class HttpCallWrapper<T>(
    NetworkCall networkCall,
    HttpSuccessCallback<T>? successCallback,
    HttpErrorCallback? overrideHttpErrorCallback,
    GameErrorCallback? overrideGameErrorCallback
) : IHttpCallWrapper
    where T : IMessage
{
    public NetworkCall NetworkCall { get; } = networkCall;

    public HttpErrorCallback? OverrideHttpErrorCallback { get; } = overrideHttpErrorCallback;

    public GameErrorCallback? OverrideGameErrorCallback { get; } = overrideGameErrorCallback;

    /// <exception cref="InvalidCastException">A message of another type: the caller picked the wrong one.</exception>
    public void CallSuccessCallback(IMessage message) => successCallback?.Invoke((T)message, null);

    public Type GetGenericType() => typeof(T);

    public override string ToString() => $"HttpCallWrapper<{typeof(T).Name}>";
}
