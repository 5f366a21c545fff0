/*
 * The constructor puts a NativeReceiver on the listener object and gives that same object to the
 * bridge, so the two directions meet there. Requests and queries pass straight to the bridge,
 * while the answers to Authenticate and SignOut come back as messages to the receiver. Init should
 * come before those two calls, since an answer that finds no callbacks is logged and dropped.
 */
using Brindor.Engine.Scenes;

namespace Brindor.Core.Account.SingleSignOn;

/// <summary>The sign-in library's facade: calls go to the platform bridge, answers come back through the receiver.</summary>
public sealed class SingleSignOnService : ISingleSignOnService
{
    private readonly NativeReceiver _receiver;
    private readonly INativeWrapper _wrapper;

    /// <summary>Listens on <paramref name="listener"/> with this platform's bridge.</summary>
    public SingleSignOnService(SceneObject listener)
        : this(listener, new NativeWrapperDesktop()) { }

    public SingleSignOnService(SceneObject listener, INativeWrapper wrapper)
    {
        ArgumentNullException.ThrowIfNull(listener);
        // Added before the bridge learns of the listener, because the desktop bridge looks for
        // this component there when it answers.
        _receiver = listener.AddComponent<NativeReceiver>();
        _wrapper = wrapper ?? throw new ArgumentNullException(nameof(wrapper));
        _wrapper.SetListener(listener);
    }

    /// <summary>
    /// A second call replaces the earlier callbacks; it does not add to them.
    /// </summary>
    public void Init(ISingleSignOnGameCallbacks gameCallbacks) =>
        _receiver.SetGameCallbacks(gameCallbacks);

    public void Authenticate(SingleSignOnConfig config) => _wrapper.Authenticate(config);

    public bool IsAuthenticated(SingleSignOnProvider provider) =>
        _wrapper.IsAuthenticated(provider);

    public string? GetPlayerId(SingleSignOnProvider provider) => _wrapper.GetPlayerId(provider);

    public string? GetPlayerDisplayName(SingleSignOnProvider provider) =>
        _wrapper.GetPlayerDisplayName(provider);

    public string? GetPlayerEmail(SingleSignOnProvider provider) =>
        _wrapper.GetPlayerEmail(provider);

    public void SignOut(SingleSignOnProvider provider) => _wrapper.SignOut(provider);

    public T? GetVerificationSignature<T>(SingleSignOnProvider provider)
        where T : class, ISingleSignOnSignature => _wrapper.GetVerificationSignature<T>(provider);

    public bool IsProviderAvailable(SingleSignOnProvider provider) =>
        _wrapper.IsProviderAvailable(provider);

    public bool IsTokenValid(SingleSignOnProvider provider) => _wrapper.IsTokenValid(provider);
}
