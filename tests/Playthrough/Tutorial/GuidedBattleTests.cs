using Brindor.Design.Shipped.Stages;
using Brindor.Game.Characters.Npc;
using Brindor.Game.Settings;
using Brindor.Game.Tracking.Events;
using Brindor.Playthrough.Bot;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Actions.Cinematic;
using Brindor.ZoneSimulation.State;
using static Brindor.Playthrough.Travel.Sailing;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Tutorial;

/// <summary>
/// A newcomer's first fight with the wolves is led by the hand: the sawyer's warning, a card at a time, the archers
/// dragged to the back, the fight, the firestorm while the fight halts and the next wave; Escape still asks whether
/// to quit; the result ends the tutorial with the input free, and it is owed no more.
/// </summary>
public sealed class GuidedBattleTests
{
    [Fact]
    public void The_first_fight_with_the_wolves_follows_the_hand_to_the_result_once()
    {
        using var player = HeadlessPlayer.StartNewcomerWith(
            new SettledIslander(3, 100, 10) { TutorialPlayed = true }
        );
        var steps = new List<string>();
        var finished = new List<Key>();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var main = player.Game.Main;
        main.MessageHub.WatchAll(
            message =>
            {
                if (message is CheckpointCompletedEvent done)
                    steps.Add(done.StepName);
                if (message is ZoneCinematicFinishedAction played)
                    finished.Add(played.Cinematic.ZoneType);
            },
            this
        );
        SailTo(player, ShippedIds.Woods);
        // Owed to the battle alone: the island plays on with nothing held.
        player.Step(Player.TapFrames * 10);
        Assert.False(main.CinematicService.HasPendingCinematic());
        Assert.False(main.InputRestrictionService.HasActiveInputRestrictions());

        Battles.Enter(player, ShippedIds.Encounter);
        player.WaitUntil(() => main.CinematicService.IsCinematicPlaying(), "the guide to begin");
        player.WaitUntil(
            () => HeadlessPlayer.Shown<NpcDialogView>() is not null,
            "the sawyer's warning"
        );
        Assert.True(main.InputRestrictionService.HasActiveInputRestrictions());
        // The guide holds the battle's buttons, yet Escape still asks whether to quit, and again puts the question away.
        player.Press(Engine.Desktop.Input.Key.Escape);
        player.WaitUntil(() => HeadlessPlayer.Shown<ExitGameView>() is not null, "the exit dialog");
        player.Press(Engine.Desktop.Input.Key.Escape);
        player.WaitUntil(
            () => HeadlessPlayer.Shown<ExitGameView>() is null,
            "the exit dialog to go"
        );

        Assert.Equal(BattleState.Won, Battles.FollowTheGuide(player));

        Assert.Equal(
            [
                "battlefield shown",
                "warned",
                "swordsmen placed",
                "archers placed",
                "archers at the back",
                "fight started",
                "firestorm ready",
                "firestorm picked",
                "firestorm dropped",
                "first wave beaten",
                "wounded looked at",
                "next wave called",
                "battle over",
            ],
            steps.Distinct()
        );
        Assert.Equal([Key.CinematicFirstBattle], finished);
        player.WaitUntilShown(ShippedIds.Woods);
        Assert.False(main.InputRestrictionService.HasActiveInputRestrictions());
        Assert.False(main.CinematicService.IsCinematicPlaying());

        // Played once: the next start owes it no more.
        player.Restart();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable again");
        Assert.False(player.Game.Main.CinematicService.HasPendingCinematic());
        player.ThrowIfErrors();
    }
}
