/*
 * Holds the makers of RandomPlayer to ZoneActionTypes.All, so an action type that random play
 * leaves out or lists twice fails here.
 */
using Brindor.ZoneSimulation.Actions;

namespace Brindor.Design.Tests.Replay.Properties;

public sealed class RandomPlayerTests
{
    [Fact]
    public void The_random_player_tries_every_action_type_once_in_its_list()
    {
        var tried = RandomPlayer.Makers.Select(maker => maker.Type).ToList();

        Assert.Equal(tried.Count, tried.Distinct().Count());
        // Both sides are sorted by name, so the order of the makers is free.
        Assert.Equal(
            ZoneActionTypes.All.OrderBy(type => type.Name),
            tried.OrderBy(type => type.Name)
        );
    }
}
