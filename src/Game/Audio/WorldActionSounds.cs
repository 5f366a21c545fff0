using Brindor.Engine.Assets;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Audio.Containers;
using Brindor.Game.Zone.Simulation;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Animals;
using Brindor.ZoneSimulation.Actions.Farming;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Audio;

/// <summary>
/// The sounds of what the player does to the world that no clip of its own carries: sowing, harvesting or
/// milking by the kind collected, filling a feeder by the kind of feed and blasting. Only actions the zone carried out sound, so a
/// refused swipe stays silent. Like the message sounds, it leaves the audio service to its subscription rather
/// than a field, so the service it belongs to is not found again inside it.
/// </summary>
public sealed class WorldActionSounds : DataAsset, IDisposable
{
    private IMessageHubService? _messageHub;

    public AudioContainer? Sow { get; set; }

    public AudioContainer? Feed { get; set; }

    /// <summary>What filling a feeder with a kind of feed sounds like, where it differs from <see cref="Feed"/>.</summary>
    public IReadOnlyDictionary<ZoneTypeNames.Key, AudioContainer> Fed { get; init; } =
        new Dictionary<ZoneTypeNames.Key, AudioContainer>();

    public AudioContainer? Blast { get; set; }

    /// <summary>What collecting an object of a kind sounds like; kinds with a collect clip of their own stay out.</summary>
    public IReadOnlyDictionary<ZoneTypeNames.Key, AudioContainer> Collected { get; init; } =
        new Dictionary<ZoneTypeNames.Key, AudioContainer>();

    public void Init(IMessageHubService messageHub, IAudioService audioService)
    {
        ArgumentNullException.ThrowIfNull(messageHub);
        Dispose();
        ArgumentNullException.ThrowIfNull(audioService);
        _messageHub = messageHub;
        messageHub.Subscribe<ExecutedZoneActionEvent>(
            executed => Play(audioService, executed.Action),
            this
        );
    }

    public void Dispose()
    {
        _messageHub?.UnsubscribeAll(this);
        _messageHub = null;
        GC.SuppressFinalize(this);
    }

    /// <summary>The sound an executed action makes, or none.</summary>
    public AudioContainer? SoundOf(IZoneAction action) =>
        action switch
        {
            ZoneFarmPlotSeedAction => Sow,
            ZoneFeedAnimalAction feed => Fed.GetValueOrDefault(feed.AnimalFeed) ?? Feed,
            // A placed stick sounds through its own mode.
            ZoneDynamiteEntityAction => Blast,
            ZoneCollectAction collect => Collected.GetValueOrDefault(collect.ZoneType),
            _ => null,
        };

    private void Play(IAudioService audioService, IZoneAction action)
    {
        if (SoundOf(action) is { } sound)
            audioService.PlayAudio(sound, 0, AudioChannel.Effects);
    }
}
