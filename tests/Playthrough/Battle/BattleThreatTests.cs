using System.Globalization;
using Brindor.Battle.Model;
using Brindor.Engine.UI;
using Brindor.Game.Battle.Panels;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Battle;

/// <summary>
/// The threat panel against the wolves as the player sets up by pointer: the rating it shows follows the squads
/// on the field, its wave line names the first of the wolves' waves, and the fight's start reports the rating the
/// player saw.
/// </summary>
public sealed class BattleThreatTests
{
    [Fact]
    public void Archers_alone_look_hard_with_the_swordsmen_easy_and_the_swordsmen_alone_medium_as_the_fight_reports()
    {
        using var player = HeadlessPlayer.StartWith(new SettledIslander(3, 100, 10));
        var setup = Fighting.EnterTheWolves(player);
        var battle = player.Game.Main.BattleDataProvider;
        // The wolves come in waves, and the first is the one to set up for.
        var threat = player.Await(
            HeadlessPlayer.Shown<BattleThreatPanelPresenter>,
            "the threat panel"
        );
        Assert.True(threat.WaveContainer!.ActiveSelf, "the panel shows no wave line");
        Assert.Equal($"Wave 1 of {battle.GetWaveCount()}", threat.WaveText!.Text);

        Place(player, setup, Key.BAC_PL_Archers);
        Assert.Equal(BattleThreat.Hard, ShownThreat(player));
        Place(player, setup, Key.BAC_PL_Swordsmen);
        Assert.Equal(BattleThreat.Easy, ShownThreat(player));

        // The first press calls back the selected swordsmen, the second every squad left.
        player.Tap(setup.CallbackButton!.SceneObject.GetRect());
        player.WaitUntil(() => battle.GetOwnUnits().Count == 1, "the swordsmen to be called back");
        Assert.Equal(BattleThreat.Hard, ShownThreat(player));
        player.Tap(setup.CallbackButton.SceneObject.GetRect());
        player.WaitUntil(() => battle.GetOwnUnits().Count == 0, "the archers to be called back");
        Assert.Equal(BattleThreat.Hard, ShownThreat(player));
        Place(player, setup, Key.BAC_PL_Swordsmen);
        Assert.Equal(BattleThreat.Medium, ShownThreat(player));

        player.Tap(setup.StartBattleButton!.SceneObject.GetRect());
        var start = player.Await(
            () => player.TrackedEvents.FirstOrDefault(e => e.EventName == "battle-start"),
            "the fight's start to be reported"
        );
        Assert.Equal("Medium", start.Payload.Fields["threat_value"].StringValue);
        player.ThrowIfErrors();
    }

    private static void Place(HeadlessPlayer player, BattleSetupPanelPresenter setup, Key type)
    {
        var battle = player.Game.Main.BattleDataProvider;
        var squads = battle.GetOwnUnits().Count;
        player.Tap(setup.UnitCards[type].SceneObject.GetRect());
        player.WaitUntil(() => battle.GetOwnUnits().Count > squads, $"a squad of {type} placed");
    }

    // The rating whose picture the panel shows, once it shows both sides' power as the battle has them.
    private static BattleThreat ShownThreat(HeadlessPlayer player)
    {
        var battle = player.Game.Main.BattleDataProvider;
        var panel = player.Await(
            () =>
                HeadlessPlayer.Shown<BattleThreatPanelPresenter>() is { } shown
                && shown.PlayerPowerText!.Text == Text(battle.GetCurrentPlayerPower())
                && shown.EnemyPowerText!.Text == Text(battle.GetCurrentEnemyPower())
                    ? shown
                    : null,
            "the threat panel to show both sides' power"
        );
        Assert.True(panel.ThreatIcon!.Enabled, "the panel shows no threat");
        return Enum.GetValues<BattleThreat>()
            .Single(threat =>
                panel.ThreatIcons.GetIconForThreat(threat) == panel.ThreatIcon.Sprite
            );
    }

    private static string Text(int power) => power.ToString(CultureInfo.InvariantCulture);
}
