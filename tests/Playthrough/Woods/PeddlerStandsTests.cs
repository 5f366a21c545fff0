using System.Numerics;
using Brindor.Design.Shipped.Stages;
using Brindor.Game.Characters.Behaviours;
using Brindor.Game.Characters.Control;
using Brindor.Game.UI.Npc;
using Brindor.Game.WorldObjects.Interaction;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.Woods;

/// <summary>The peddler is a villager of their own who keeps to their spot, and still answers a tap.</summary>
[Collection(EngineStatics.Name)]
public sealed class PeddlerStandsTests
{
    // Long enough for a walker to have wandered off.
    private const int WatchFrames = 240;

    [Fact]
    public void The_peddler_stands_passive_on_their_spot_while_the_player_walks_by_and_answers_a_tap()
    {
        using var player = HeadlessPlayer.StartWith(new SettledIslander(3, 100, 10));
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        player.TravelTo(ShippedIds.Woods);
        var peddler = new WorldWatch(player).Object(ShippedIds.Peddler);
        var agent = player.Await(
            () => peddler.GetComponent<AiAgentStateChart>() is { AiAgent: not null } a ? a : null,
            "the peddler's figure to be ready"
        );
        var spot = peddler.Transform.Position;

        player.Step(WatchFrames);
        // Each villager has a copy of their own, standing still until commanded.
        var control = Assert.IsType<PassiveNpcControlLayer>(agent.ControlLayer);
        Assert.IsType<PassiveBehaviour>(control.Data.BehaviourLayer!.CurrentBehaviour);
        Assert.Equal(spot, peddler.Transform.Position);
        Assert.True(Vector3.Distance(control.GetCurrentPosition(), spot) < 0.01f);

        player.Tap(peddler);
        player.WaitUntil(
            () => HeadlessPlayer.Shown<NpcDialogView>() is not null,
            "the peddler to introduce themselves"
        );
        Assert.Equal(spot, peddler.Transform.Position);
        player.ThrowIfErrors();
    }
}
