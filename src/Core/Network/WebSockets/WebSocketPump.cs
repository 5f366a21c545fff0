using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;

namespace Brindor.Core.Network.WebSockets;

/// <summary>
/// Hands what the sockets' background work has to tell to the main thread, once per frame in its update or
/// whenever <see cref="Process"/> is called there. Its lasting scene object is made when the first socket opens;
/// when the engine destroys it, as on quitting, the sockets still open are dropped.
/// </summary>
public sealed class WebSocketPump : Component
{
    private static List<WebSocketClient> Clients => Current.Clients;

    /// <summary>False before the first socket and once the engine has destroyed the pump.</summary>
    public static bool IsRunning => !Current.Instance.IsAbsent();

    /// <summary>Delivers every waiting event of every socket, in order, on the calling thread.</summary>
    public static void Process()
    {
        foreach (var client in Clients.ToArray())
        {
            if (!client.Deliver())
                Clients.Remove(client);
        }
    }

    internal static void Add(WebSocketClient client)
    {
        if (!IsRunning)
        {
            var sceneObject = new SceneObject(nameof(WebSocketPump)) { KeepOnSceneLoad = true };
            Current.Instance = sceneObject.AddComponent<WebSocketPump>();
        }
        Clients.Add(client);
    }

    protected override void Update() => Process();

    protected override void OnDestroy()
    {
        if (Current.Instance != this)
            return;
        Current.Instance = null;
        foreach (var client in Clients)
            client.Dispose();
        Clients.Clear();
    }

    private static State Current => EngineContext.Current.Get<State>();

    private sealed class State
    {
        public List<WebSocketClient> Clients { get; } = [];
        public WebSocketPump? Instance { get; set; }
    }
}
