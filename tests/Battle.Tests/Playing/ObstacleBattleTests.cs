/*
 * Puts a thicket between two squads and plays the battle out, checking after each frame that no
 * unit of the player's team stands inside it. The test also needs a planned path to have been seen
 * and the battle to be won.
 */
using Brindor.Battle.Definitions;
using Brindor.Battle.Messages;
using Brindor.Battle.Simulation;
using Brindor.Battle.Tests.Support;
using Brindor.Entities.Transforms;
using Brindor.ZoneSimulation.State;

namespace Brindor.Battle.Tests.Playing;

public sealed class ObstacleBattleTests
{
    [Fact]
    public void Units_whose_way_a_thicket_blocks_walk_round_it_and_still_reach_the_enemy()
    {
        using var arena = new BattleArena();
        // The obstacle's X and Y are its low corner, with Y lying along world Z: it covers X from
        // -2 to 0 and Z from -2 to 2, across the straight way from -6 to 4.
        arena.Data.model.Battlefield.Obstacles =
        [
            new ObstacleVO(new ObstacleDefinition("Brambles") { Width = 2, Length = 4 })
            {
                X = -2,
                Y = -2,
            },
        ];
        arena.AddSquad(
            TestUnits.Melee("Swordsmen", health: 150, damage: 15),
            3,
            enemy: false,
            -6,
            0
        );
        // With a speed of 0 the wolves stay put, so the swordsmen have to make the whole way
        // round.
        arena.AddSquad(TestUnits.Melee("Wolves", health: 40, speed: 0), 3, enemy: true, 4, 0);
        arena.Start();

        var detoured = false;
        while (!arena.Controller.IsBattleOver && arena.Controller.StepsTaken < 30 * 120)
        {
            arena.Frame();
            foreach (var unit in arena.Units(BattleTeam.TeamA))
            {
                // Checked each frame, because a path may be used up before the battle ends.
                detoured |= arena.Store.GetList<GridPath>(unit).Count > 0;
                var at = arena.Store.Get<Position>(unit).Value;
                // The comparisons are strict, so a unit may walk exactly along the edge.
                Assert.False(
                    at.X > -2 && at.X < 0 && at.Z > -2 && at.Z < 2,
                    $"a unit walked into the thicket at {at}"
                );
            }
        }

        Assert.True(detoured, "no unit ever planned a way round");
        Assert.Equal(
            BattleState.Won,
            Assert.Single(arena.Heard<BattleMessages.BattleEnded>()).Message.Result
        );
    }
}
