using Brindor.Engine.Assets;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Audio.Containers;
using Brindor.Game.Notifications.InGame;
using Brindor.ZoneSimulation.Actions.Quests;
using Brindor.ZoneSimulation.Modules.Boat;
using Brindor.ZoneSimulation.Modules.Buildings;
using Brindor.ZoneSimulation.Modules.Orders;
using Brindor.ZoneSimulation.State.Events;

namespace Brindor.Game.Audio;

/// <summary>
/// The sounds that zone messages and notices play on the Effects channel. The audio service that plays them is
/// held only by the subscriptions: the service owns this configuration, and a field pointing back at it would make
/// the states' injection walk, which goes into every data asset a service holds, find the service inside itself.
/// </summary>
public class AudioEventConfig : DataAsset, IDisposable
{
    private IMessageHubService? _messageHub;

    public AudioContainer? QuestComplete { get; set; }

    public AudioContainer? OrderComplete { get; set; }

    public AudioContainer? BuildingStateComplete { get; set; }

    public AudioContainer? BuildingPlaced { get; set; }

    public AudioContainer? LootCollected { get; set; }

    public AudioContainer? NotificationReceived { get; set; }

    public void Init(IMessageHubService messageHub, IAudioService audioService)
    {
        ArgumentNullException.ThrowIfNull(messageHub);
        ArgumentNullException.ThrowIfNull(audioService);
        _messageHub = messageHub;
        void Play(AudioContainer? container) =>
            audioService.PlayAudio(container, 0, AudioChannel.Effects);
        messageHub.Subscribe<ZoneOrderCompleteEvent>(_ => Play(OrderComplete), this);
        messageHub.Subscribe<ZoneBoatRequestCompleteEvent>(_ => Play(OrderComplete), this);
        messageHub.Subscribe<ZoneConstructionStartedEvent>(_ => Play(BuildingPlaced), this);
        messageHub.Subscribe<ZoneBuildingStepIncreasedEvent>(
            _ => Play(BuildingStateComplete),
            this
        );
        messageHub.Subscribe<ZoneCompleteQuestAction>(_ => Play(QuestComplete), this);
        messageHub.Subscribe<ZoneLootCollectedEvent>(_ => Play(LootCollected), this);
        messageHub.Subscribe<ShowNotificationSliderEvent>(_ => Play(NotificationReceived), this);
    }

    public void Dispose()
    {
        _messageHub?.UnsubscribeAll(this);
        _messageHub = null;
        GC.SuppressFinalize(this);
    }
}
