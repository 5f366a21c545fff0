/*
 * Grows and harvests wheat through FarmView in a fresh game, then looks at the traces left behind.
 * Scene objects named for the water and the chaff must be found, and the sowing and collecting
 * actions read back from WorldWatch must each resolve to a sound. The watch is made before the
 * farming starts, so that the actions can be read from it afterwards.
 */
using Brindor.Game.Zone.Simulation;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Farm;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Farming;

namespace Brindor.Playthrough.World;

/// <summary>Sowing waters the plots and harvesting sends up chaff, each with its sound.</summary>
public sealed class FarmFeedbackTests
{
    [Fact]
    public void Sown_plots_are_watered_and_harvested_ones_send_up_chaff_and_each_sounds()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var world = new WorldWatch(player);
        var sounds =
            player.Game.Main.AudioService.WorldActionSounds
            ?? throw new PlaythroughException("The world has no sounds");

        new FarmView(player).GrowAndHarvestWheat();

        Assert.NotEmpty(Puffs("PlotWater"));
        Assert.NotEmpty(Puffs("PlotChaff"));
        var executed = world.Heard<ExecutedZoneActionEvent>().Select(e => e.Action).ToList();
        Assert.Contains(executed, action => action is ZoneFarmPlotSeedAction);
        // Assert.All passes on an empty sequence, so the Contains check before it is what makes
        // sure that a sowing is among the actions tested.
        Assert.All(
            executed.Where(action => action is ZoneFarmPlotSeedAction or ZoneCollectAction),
            action => Assert.NotNull(sounds.SoundOf(action))
        );
        player.ThrowIfErrors();
    }

    /// <summary>
    /// Matches part of the name, case-sensitively, so an object with more text around the given
    /// name still counts.
    /// </summary>
    private static List<Engine.Scenes.SceneObject> Puffs(string name) =>
        [
            .. Finding
                .AllObjects()
                .Where(found => found.Name.Contains(name, StringComparison.Ordinal)),
        ];
}
