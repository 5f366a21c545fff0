/*
 * Checks how much of a camera step PullBack takes back when the target lies past the right edge of
 * a 20 by 20 square, by comparing the returned vector with an expected share of the step.
 */
using System.Numerics;
using Brindor.Game.Cameras;

namespace Brindor.Game.Tests.Cameras;

public sealed class BoundaryDampeningTests
{
    /// <summary>
    /// Scales the stretch: 2 outside gives (2 / 4)² = 0.25 of the step, 4 gives 1, and 6 is still
    /// held at 1.
    /// </summary>
    private const float MaxOverStretch = 4;

    private static readonly PolygonBounds Square = new()
    {
        Bounds =
        [
            new Vector3(-10, 0, -10),
            new Vector3(-10, 0, 10),
            new Vector3(10, 0, 10),
            new Vector3(10, 0, -10),
        ],
    };

    // Cursor outside the right edge (x = 10) by `outside`, stepping by (dx, dz); the share of the outward step taken back.
    [Theory]
    [InlineData(2, 1, 0, 0.25f)]
    [InlineData(4, 1, 0, 1)]
    [InlineData(6, 1, 0, 1)]
    [InlineData(2, 0, 1, 0)]
    [InlineData(2, -1, 0, 0)]
    [InlineData(0, 1, 0, 0)]
    public void A_step_out_of_the_bounds_is_taken_back_by_the_square_of_the_stretch_and_a_step_along_them_not_at_all(
        float outside,
        float dx,
        float dz,
        float takenBack
    )
    {
        var target = new Vector3(10 + outside, 0, 0);

        var back = BoundaryDampening.PullBack(
            Square,
            target,
            new Vector3(dx, 0, dz),
            MaxOverStretch
        );

        Assert.Equal(dx > 0 ? dx * takenBack : 0, back.X, 4);
        Assert.Equal(0, back.Z, 4);
    }
}
