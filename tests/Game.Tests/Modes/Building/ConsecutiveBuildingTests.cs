using Brindor.Game.Modes.Building;

namespace Brindor.Game.Tests.Modes.Building;

public sealed class ConsecutiveBuildingTests
{
    [Theory]
    // The first building of a visit leaves the direction as it was.
    [InlineData(0, 0, 5, 5, 0, 0, 0, 0)]
    [InlineData(0, 0, 5, 5, 1, 0, 1, 0)]
    [InlineData(4, 4, 7, 5, 0, 0, 1, 0)]
    [InlineData(4, 4, 3, 8, 1, 0, 0, 1)]
    // A diagonal step goes along x.
    [InlineData(4, 4, 6, 2, 0, 1, 1, 0)]
    [InlineData(4, 4, 4, 1, 1, 0, 0, -1)]
    public void The_row_goes_on_along_the_longer_axis_of_the_last_step(
        int previousX,
        int previousY,
        int cellX,
        int cellY,
        int directionX,
        int directionY,
        int expectedX,
        int expectedY
    ) =>
        Assert.Equal(
            (expectedX, expectedY),
            ConsecutiveBuilding.NextDirection(
                (previousX, previousY),
                (cellX, cellY),
                (directionX, directionY)
            )
        );
}
