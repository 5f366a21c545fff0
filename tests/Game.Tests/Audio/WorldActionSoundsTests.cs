using Brindor.Engine.Audio;
using Brindor.Game.Audio;
using Brindor.Game.Network.Events;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Farming;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Tests.Audio;

[Collection(ProcessStatics.Name)]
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
        Hub.Publish(new ZoneFarmPlotSeedAction());
        Host.Step();
        Assert.Equal(2, AudioRenderer.ActiveVoiceCount);

        audio.Stop();
        Host.Step(30);
        Hub.Publish(new ExecutedZoneActionEvent(new ZoneFarmPlotSeedAction()));
        Host.Step();
        Assert.Equal(0, AudioRenderer.ActiveVoiceCount);
    }
}
