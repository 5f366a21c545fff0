/*
 * Checks which sound belongs to a farm action, once by publishing executed actions to a running
 * audio service and once by asking the sound table directly. In the first case the evidence is the
 * number of active voices, in the second the identity of the container returned.
 */
using Brindor.Engine.Audio;
using Brindor.Game.Audio;
using Brindor.Game.Zone.Simulation;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Animals;
using Brindor.ZoneSimulation.Actions.Farming;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Tests.Audio;

public sealed class WorldActionSoundsTests : AudioFixture
{
    [Fact]
    public void Executed_farm_work_sounds_by_what_was_collected_and_nothing_sounds_once_the_service_stops()
    {
        var sounds = new WorldActionSounds
        {
            Sow = Sound(),
            Collected = new Dictionary<ZoneTypeNames.Key, Game.Audio.Containers.AudioContainer>
            {
                [ZoneTypeNames.Key.FarmPlot] = Sound(),
            },
        };
        var audio = CreateService();
        // Set before Start, so the sounds are in place when the service begins to listen.
        audio.WorldActionSounds = sounds;
        audio.Start();
        audio.SetAudioRoot(Root);

        Hub.Publish(new ExecutedZoneActionEvent(new ZoneFarmPlotSeedAction()));
        Hub.Publish(
            new ExecutedZoneActionEvent(
                new ZoneCollectAction { ZoneType = ZoneTypeNames.Key.FarmPlot }
            )
        );
        // A kind without a sound of its own, and an action that was only asked for, stay silent.
        Hub.Publish(
            new ExecutedZoneActionEvent(
                new ZoneCollectAction { ZoneType = ZoneTypeNames.Key.OakTree }
            )
        );
        // The bare action is published without the executed wrapper, so of the four messages only
        // sowing and the farm plot are heard.
        Hub.Publish(new ZoneFarmPlotSeedAction());
        Host.Step();
        Assert.Equal(2, AudioRenderer.ActiveVoiceCount);

        audio.Stop();
        // The earlier tones must run out first, or they would still count as voices.
        Host.Step(30);
        Hub.Publish(new ExecutedZoneActionEvent(new ZoneFarmPlotSeedAction()));
        Host.Step();
        Assert.Equal(0, AudioRenderer.ActiveVoiceCount);
    }

    /// <summary>
    /// A feed listed in Fed uses its own sound and any other falls back to Feed: ChickenFeed gives
    /// cluck, while CowFeed has no entry and gives moo.
    /// </summary>
    [Fact]
    public void Filling_a_feeder_sounds_like_the_animal_its_feed_is_for_and_other_feed_like_the_default()
    {
        // Both containers have equal content, so only a comparison by reference can tell them
        // apart.
        var (moo, cluck) = (Sound(), Sound());
        var sounds = new WorldActionSounds
        {
            Feed = moo,
            Fed = new Dictionary<ZoneTypeNames.Key, Game.Audio.Containers.AudioContainer>
            {
                [ZoneTypeNames.Key.ChickenFeed] = cluck,
            },
        };

        Assert.Same(
            cluck,
            sounds.SoundOf(new ZoneFeedAnimalAction { AnimalFeed = ZoneTypeNames.Key.ChickenFeed })
        );
        Assert.Same(
            moo,
            sounds.SoundOf(new ZoneFeedAnimalAction { AnimalFeed = ZoneTypeNames.Key.CowFeed })
        );
    }
}
