using System.Numerics;
using Brindor.Engine.UI;
using Brindor.Game.Characters.Trees;
using Brindor.Game.Characters.Trees.Movement;
using Brindor.Playthrough.Build;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;
using Status = Brindor.Game.Characters.Trees.Movement.AgentObserverService.AgentStatus;
using Tab = Brindor.Game.Modes.BuildMenu.MarketScreenView.TabType;

namespace Brindor.Playthrough.Farm;

/// <summary>
/// Hens bought into the meadow potter beside the meadow's own and notice each other: one that finds another in its
/// way halts and stands until the way is free, then walks on.
/// </summary>
public sealed class GivingWayTests
{
    // Where the meadow can be opened, with coins for two hens.
    private const int Level = 11;
    private const int Coins = 2000;
    private const int Bought = 2;

    // Seconds a blocked hen takes to brake to a stand, and seconds it is then watched standing: together less
    // than it gives way for.
    private const float BrakeSeconds = 0.35f;
    private const float StandSeconds = 0.15f;

    // Metres a standing hen may still shift: its turn on the spot, not a step.
    private const float StandsWithin = 0.01f;

    // Metres a hen walking on has gone from where it stood.
    private const float WalksOnBeyond = 0.1f;

    [Fact]
    public void A_hen_with_another_in_its_way_halts_and_walks_on_once_the_way_is_free()
    {
        using var player = HeadlessPlayer.StartWith(new SettledIslander(Level, Coins, 50));
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        new FarmView(player).OpenTheMeadow();
        var main = player.Game.Main;
        var hens = () => main.ZoneInfoService.Stage!.ZoneType.GetAll(Key.Chicken);
        var kept = hens().Count;
        var menu = player.OpenBuildMenu();
        player.Tap(player.OpenCategory(menu, Tab.Animals, Key.Chicken).SceneObject.GetRect());
        for (var hen = 1; hen <= Bought; hen++)
        {
            var panel = player.ConfirmPanel();
            player.WaitUntil(() => panel.TickButton!.Interactable, "a hen to be offered");
            player.TapPanelButton(panel, "Confirm");
            player.WaitUntil(() => hens().Count == kept + hen, "the hen to be bought");
        }
        // Both spots are taken: no third is offered.
        player.WaitUntil(
            () => HeadlessPlayer.Shown<Game.Modes.BuildMenu.ConfirmPanelView>() is null,
            "the offers to end"
        );

        var sensors = hens()
            .Select(id => player.WorldObjectOf(id).SceneObject.GetComponent<AgentRangeSensor>()!)
            .ToList();
        Assert.Equal(kept + Bought, sensors.Count);
        AgentRangeSensor? blocked = null;
        player.WaitUntil(
            () =>
            {
                player.Step();
                blocked = sensors.FirstOrDefault(s => s.GetStatus() == Status.Blocked);
                return blocked is not null;
            },
            "a hen to find another in its way"
        );
        var body = blocked!.SceneObject;
        Assert.NotNull(blocked.GetState().BlockingTransform);

        Assert.True(BrakeSeconds + StandSeconds < GiveWay.WaitSeconds);
        player.Step(Frames(player, BrakeSeconds));
        var stood = body.Transform.Position;
        player.Step(Frames(player, StandSeconds));
        Assert.True(
            Vector3.Distance(stood, body.Transform.Position) < StandsWithin,
            "the blocked hen walked on into the other"
        );
        player.WaitUntil(
            () => Vector3.Distance(stood, body.Transform.Position) > WalksOnBeyond,
            "the hen to walk on once the way is free"
        );
        player.ThrowIfErrors();
    }

    private static int Frames(HeadlessPlayer player, float seconds) =>
        (int)MathF.Ceiling(seconds / player.FrameSeconds);
}
