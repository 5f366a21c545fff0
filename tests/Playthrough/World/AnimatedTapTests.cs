/*
 * Checks the order between an animation and the screen that a tap leads to, by reading animation
 * state and shown views side by side. The peddler's test follows his animator through rest, wave
 * and cheer around his introduction and trading panel. The vane's test first earns wood and
 * repairs the vane, then watches its clip player against the forecast screen. Both rely on
 * stepping the game until a state is seen, so a state must be awaited before the view that follows
 * it is checked.
 */
using Brindor.Content.Shells.Visuals;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Animation;
using Brindor.Engine.UI;
using Brindor.Game.Characters.Npc;
using Brindor.Game.Production.Weather;
using Brindor.Game.Trader;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Data;
using ZoneKey = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.World;

/// <summary>What moves when the player taps it: the peddler waves and cheers, the repaired vane spins.</summary>
public sealed class AnimatedTapTests
{
    [Fact]
    public void The_peddler_waves_once_before_he_answers_and_cheers_the_player_off_after_a_trade()
    {
        using var player = HeadlessPlayer.StartWith(
            new SettledIslander(3, 100, 10, new ZoneIntData(ZoneKey.Bread, 2))
        );
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        player.TravelTo(ShippedIds.Woods);
        var peddler = new WorldWatch(player).Object(ShippedIds.Peddler);
        var animator = player.Await(
            () => peddler.GetComponentInChildren<Animator>(),
            "the peddler's animator"
        );
        Assert.Equal(PeddlerVisual.IdleState, State(animator));

        // Met for the first time, he waves, is back at rest, and only then introduces himself.
        player.Tap(peddler);
        player.WaitUntil(() => State(animator) == PeddlerVisual.WaveState, "the peddler to wave");
        // Checked as soon as the wave is seen: a dialog already up here would mean that he spoke
        // without waiting for the wave.
        Assert.Null(HeadlessPlayer.Shown<NpcDialogView>());
        player.WaitUntil(
            () => HeadlessPlayer.Shown<NpcDialogView>() is not null,
            "the peddler's introduction"
        );
        player.WaitUntil(
            () => State(animator) == PeddlerVisual.IdleState,
            "the peddler to be back at rest"
        );
        // With the introduction read, the next tap leads to the trading panel instead of the
        // dialog.
        Introductions.ReadShown(player);

        player.Tap(peddler);
        player.WaitUntil(() => State(animator) == PeddlerVisual.WaveState, "a second wave");
        var panel = player.Await(HeadlessPlayer.Shown<TraderPanelView>, "the peddler's panel");
        player.WaitUntil(
            () => State(animator) == PeddlerVisual.IdleState,
            "the peddler at rest while he trades"
        );

        // Closing the panel is what brings on the cheer; no offer is taken up in between. The
        // button is looked up inside this panel, so another view's Close cannot be hit.
        player.Tap(player.Find("Close", panel.SceneObject));
        player.WaitUntil(
            () => State(animator) == PeddlerVisual.CheerState,
            "the peddler to cheer the player off"
        );
        player.WaitUntil(
            () => State(animator) == PeddlerVisual.IdleState,
            "the cheer to end in rest"
        );
        // Once the cheer is over he answers again, with a wave first.
        player.Tap(peddler);
        player.WaitUntil(
            () => State(animator) == PeddlerVisual.WaveState,
            "a wave after the cheer"
        );
        // The panel must open a second time, which shows that the cheer does not leave him deaf to
        // taps.
        player.Await(HeadlessPlayer.Shown<TraderPanelView>, "the panel again after the cheer");
        player.ThrowIfErrors();
    }

    [Fact]
    public void The_repaired_vane_spins_round_before_it_tells_the_weather()
    {
        using var player = Produce.Producing.Playing();
        var zone = new ZoneReadings(player);
        var world = new WorldWatch(player);
        var oak = world.Object(ShippedIds.FirstTree);
        // The first tap offers the oak at its price and the second pays it, as in the chopping
        // tests.
        player.Tap(oak);
        player.Tap(oak);
        player.WaitUntil(() => zone.Stored(ZoneKey.Wood) >= 3, "the oak's wood");
        player.Step(30);
        var vane = Vane(player);
        player.Tap(vane);
        // A shown panel is not enough: until its button takes taps the lambda gives null and the
        // wait goes on, otherwise the tap below could land on nothing.
        var repair = player.Await(
            () =>
                HeadlessPlayer.Shown<Game.Production.Repair.RepairPanelView>() is { } shown
                && HeadlessPlayer.TakesTaps(shown.RepairButton!.SceneObject.GetRect())
                    ? shown
                    : null,
            "the repair panel"
        );
        player.Step(20);
        player.Tap(repair.RepairButton!.SceneObject.GetRect());
        player.WaitUntil(
            () => HeadlessPlayer.Shown<Game.Production.Repair.RepairPanelView>() is null,
            "the panel to close"
        );
        player.Step(30);

        // Looked up again after the repair, so that the spinner belongs to the vane as it stands
        // now and not to the object tapped before.
        vane = Vane(player);
        var spinner = vane.GetComponentInChildren<ClipPlayer>()!;
        var top = spinner.SceneObject.FindChild("Ready")!.Transform;
        Assert.False(spinner.IsPlaying);
        player.Tap(vane);
        player.WaitUntil(() => spinner.IsPlaying, "the vane to spin");
        player.Step(5);
        // A playing clip alone would not prove movement; five steps in, the part named Ready must
        // have turned away from its unrotated pose.
        Assert.NotEqual(System.Numerics.Quaternion.Identity, top.LocalRotation);
        Assert.Null(HeadlessPlayer.Shown<WeatherForecastScreen>());
        player.Await(HeadlessPlayer.Shown<WeatherForecastScreen>, "the forecast after the spin");
        Assert.False(spinner.IsPlaying, "The forecast opened before the vane stopped");
        player.ThrowIfErrors();
    }

    private static string State(Animator animator) => animator.GetCurrentStateInfo(0).Name;

    /// <summary>
    /// Takes the first weather vane in the world and throws if there is none.
    /// </summary>
    private static Engine.Scenes.SceneObject Vane(HeadlessPlayer player) =>
        player
            .Game.Main.GameWorldReferenceService.GetAllWorldReferencesOfType(ZoneKey.WeatherVane)[0]
            .SceneObject;
}
