using System.Text.RegularExpressions;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.UI;
using Brindor.Game.Battle.Panels;
using Brindor.Playthrough.Bot;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using static Brindor.Playthrough.Travel.Sailing;

namespace Brindor.Playthrough.Battle;

/// <summary>The battle's clock as a player reads it: the set-up names the time allowed, the fight counts it down.</summary>
public sealed class BattleClockTests
{
    // Seconds of the fight watched before the clock is read again, and what it may read then.
    private const int Watched = 5;
    private static readonly Regex RunFor = new("^2 m 5[0-6] s$");

    [Fact]
    public void The_set_up_names_the_time_allowed_and_the_fight_counts_it_down_in_words()
    {
        using var player = HeadlessPlayer.StartWith(new SettledIslander(3, 100, 10));
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        SailTo(player, ShippedIds.Woods);
        var setup = Battles.Enter(player, ShippedIds.Encounter);
        Assert.Equal("Time: 3 m", Shown(setup.BattleTimerText));

        Battles.PlaceEveryCard(player, setup);
        player.WaitUntil(
            () => player.Game.Main.BattleDataProvider.GetOwnUnits().Count > 0,
            "the squads on the field"
        );
        player.Tap(setup.StartBattleButton!.SceneObject.GetRect());
        var hud = player.Await(HeadlessPlayer.Shown<BattleUiPanelPresenter>, "the fight's HUD");
        player.Host.Step(Watched, 1);
        player.WaitUntil(
            () => Shown(hud.BattleTimerText) is { } shown && RunFor.IsMatch(shown),
            $"the clock to have run {Watched} seconds, at {Shown(hud.BattleTimerText)}"
        );
        // The longest reading the fight's clock takes still fits its card.
        Assert.Empty(
            ScreenCheck.Faults<BattleUiPanelPresenter>(player.WindowWidth, player.WindowHeight)
        );
        player.ThrowIfErrors();
    }

    private static string? Shown(TimeText? clock) =>
        clock?.TextComponent?.Text ?? clock?.SceneObject.GetComponent<Label>()?.Text;
}
