using Brindor.Engine.UI;
using Brindor.Game.Network.Events;
using Brindor.Game.UI.Hud;
using Brindor.Playthrough.Driver;

namespace Brindor.Playthrough.Produce;

/// <summary>Steps the producing playthroughs share: a new player at the ready, the gem question, a reload.</summary>
internal static class Producing
{
    public static HeadlessPlayer Playing()
    {
        var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        player.Step(30);
        return player;
    }

    /// <summary>Says yes to the gem question once it shows.</summary>
    public static void Confirm(HeadlessPlayer player)
    {
        player.WaitUntil(
            () => HeadlessPlayer.Shown<PremiumConfirmView>() is not null,
            "the gem question"
        );
        player.Tap(
            HeadlessPlayer.Shown<PremiumConfirmView>()!.ConfirmButton!.SceneObject.GetRect()
        );
    }

    /// <summary>
    /// Once the backend has every action, a restart loads the zone it saved: <paramref name="read"/> must give
    /// what the client had. A reload takes the backend's clock, which the test's quick frames have run ahead of,
    /// so the reloaded game first catches up with the moment read before.
    /// </summary>
    public static void SameAfterReload<T>(HeadlessPlayer player, Func<T> read)
    {
        player.Step(30);
        player.WaitUntil(
            () => !player.Game.Main.ZoneActionQueueService.HasQueuedActions,
            "every action to reach the backend"
        );
        var before = read();
        var clock = player.Game.Main.TimeService.GetDateTimeNow();
        var times = player.Playable.TimesPlayable;
        player.Game.Main.MessageHub.Publish(new RestartGameEvent());
        player.Step();
        player.WaitUntil(
            () => player.Playable.TimesPlayable == times + 1,
            "the game to reload from the backend"
        );
        var behind = clock - player.Game.Main.TimeService.GetDateTimeNow();
        if (behind > TimeSpan.Zero)
            player.Wait(behind + TimeSpan.FromSeconds(1));
        Assert.Equal(before, read());
        player.ThrowIfErrors();
    }
}
