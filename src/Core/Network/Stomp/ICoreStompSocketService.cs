namespace Brindor.Core.Network.Stomp;

/// <summary>The backend's messaging connection: frames routed to plug-ins by their plug-in header.</summary>
public interface ICoreStompSocketService : IStompSocketService
{
    /// <summary>False when the name is taken.</summary>
    bool RegisterPluginMessageCallback(
        string pluginName,
        IStompSocketServiceMessageCallback callback
    );

    /// <summary>False when the name is not registered.</summary>
    bool UnregisterPluginMessageCallback(string pluginName);

    IStompMessagePromises SubscribeToQueue();
}
