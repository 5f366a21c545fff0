using Brindor.Game.Battle.Projectiles;

namespace Brindor.Game.Tests.Battle.Presentation;

/// <summary>The arc a projectile is drawn on: from its launch height over the control height to the target's.</summary>
public sealed class ProjectileArcTests
{
    [Fact]
    public void A_pitch_at_45_degrees_towards_a_target_8_away_rises_to_a_control_height_of_13() =>
        Assert.Equal(13, ProjectileView.MaxHeightOf(5, 45, 8), 4);

    [Theory]
    [InlineData(0f, 0f, 5f)]
    [InlineData(0.5f, 0f, 7.75f)]
    [InlineData(1f, 2f, 2f)]
    [InlineData(3f, 2f, 0f)]
    [InlineData(float.NaN, 0f, 0f)]
    public void The_arc_starts_at_the_launch_height_ends_at_the_target_and_never_goes_below_ground(
        float share,
        float targetHeight,
        float height
    ) => Assert.Equal(height, ProjectileView.HeightOnArc(share, 5, 13, targetHeight), 4);
}
