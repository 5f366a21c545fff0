using Brindor.Engine.Scenes;
using Brindor.Game.AppShell.Loading;
using Brindor.Game.World.Loading;
using Brindor.Modules.MessageHub;

namespace Brindor.Game.AppFlow.Diagnostics;

/// <summary>
/// The one readiness signal of a start: a zone has loaded and the loading screen has gone. It fires again after
/// every restart, so hosts, tests and measurements all wait for the same moment.
/// </summary>
public sealed class PlayableWatch : Component
{
    /// <summary>What the executable prints each time the game becomes playable.</summary>
    public const string Line = "Brindor is playable.";

    private MessageHub? _hub;
    private LoadingScreenService? _loadingScreen;
    private bool _subscribed;
    private bool _zoneLoaded;

    /// <summary>From the frame the signal fires until a loading screen shows again.</summary>
    public bool IsPlayable { get; private set; }

    /// <summary>How often the signal fired: once for the start, once more per restart.</summary>
    public int TimesPlayable { get; private set; }

    public event Action? BecamePlayable;

    public void Watch(MessageHub hub, LoadingScreenService loadingScreen)
    {
        _hub = hub;
        _loadingScreen = loadingScreen;
    }

    protected override void Update()
    {
        if (_hub is null || _loadingScreen is null)
            return;
        // The hub only takes subscriptions once the start has started it.
        if (!_subscribed && _hub.IsActive)
        {
            _hub.Subscribe<ZoneLoadedEvent>(OnZoneLoaded, this);
            _subscribed = true;
        }
        if (_loadingScreen.IsShowing)
        {
            IsPlayable = false;
            return;
        }
        if (!_zoneLoaded)
            return;
        _zoneLoaded = false;
        IsPlayable = true;
        TimesPlayable++;
        BecamePlayable?.Invoke();
    }

    protected override void OnDestroy()
    {
        if (_subscribed && _hub is { IsActive: true } hub)
            hub.UnsubscribeAll(this);
        _subscribed = false;
    }

    private void OnZoneLoaded(ZoneLoadedEvent loaded) => _zoneLoaded = true;
}
