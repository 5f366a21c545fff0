using Brindor.Design.Shipped.Stages;
using Brindor.Game.Hud.Feedback;
using Brindor.Game.Zone.Simulation;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Farm;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Playthrough.World;

/// <summary>A rock out in the bay takes taps, but no way leads to it: the player is told, and plays on.</summary>
public sealed class UnreachableTests
{
    private const string NoWay = "No way leads there.";

    [Fact]
    public void A_rock_out_in_the_bay_says_no_way_leads_there_costs_nothing_and_the_next_tap_is_worked()
    {
        using var player = HeadlessPlayer.StartWith(
            OneMoreThingIslander.SeaRock(new SettledIslander(1, 100, 10))
        );
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        new FarmView(player).OpenThePasture();
        var world = new WorldWatch(player);
        var texts = player.Await(() => Finding.Shown<TextUserFeedbackView>(), "the text overlay");
        var rock = world.Object(OneMoreThingIslander.Thing);
        var character = world.Character;
        var (energy, cost) = (world.Energy, world.RemainingCost(OneMoreThingIslander.Thing));

        world.ConfirmTheCost(rock);
        player.WaitUntil(
            () => texts.ActiveTexts.Any(text => text.Text == NoWay),
            "the player to be told that no way leads there"
        );
        Assert.True(world.Exists(OneMoreThingIslander.Thing));
        // Nor did the character appear out on the water.
        Assert.True(
            character.Transform.Position.X < rock.Transform.Position.X - 1,
            $"The character stands at {character.Transform.Position}, by the rock at {rock.Transform.Position}"
        );
        Assert.Equal(cost, world.RemainingCost(OneMoreThingIslander.Thing));
        Assert.Equal(energy, world.Energy);
        Assert.DoesNotContain(
            world.Heard<ExecutedZoneActionEvent>(),
            e => e.Action is IEntityReference { Id: var id } && id == OneMoreThingIslander.Thing
        );

        // The character is free again: the rock on the pasture is cleared at the next taps.
        var pastureRock = world.Object(ShippedIds.PastureRock);
        world.ConfirmTheCost(pastureRock);
        player.WaitUntil(
            () => !world.Exists(ShippedIds.PastureRock),
            "the pasture's rock to be cleared"
        );
        Assert.True(world.Exists(OneMoreThingIslander.Thing));
        player.ThrowIfErrors();
    }
}
