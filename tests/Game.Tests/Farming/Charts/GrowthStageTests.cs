/*
 * Checks how elapsed growing time becomes a mesh index and a wait until the next update.
 */
using Brindor.Game.Farming.Charts;

namespace Brindor.Game.Tests.Farming.Charts;

public sealed class GrowthStageTests
{
    /// <summary>
    /// With 100 s over 4 stages each lasts 25 s: at 30 s stage 1 ends in 20 s, plus a 0.5 s margin.
    /// A 1 s wait gets only 0.1 s.
    /// </summary>
    [Theory]
    [InlineData(100, 30, 4, 1, 20.5f)]
    [InlineData(100, 0, 4, 0, 25.5f)]
    [InlineData(100, 100, 4, 3, 25.5f)]
    [InlineData(100, 150, 4, 3, 25.5f)]
    [InlineData(4, 0, 4, 0, 1.1f)]
    [InlineData(10, 9, 1, 0, 1.1f)]
    public void The_stage_never_passes_the_last_mesh_and_the_next_update_falls_just_after_the_boundary(
        int totalSeconds,
        int elapsedSeconds,
        int stages,
        int stage,
        float secondsToNext
    )
    {
        var growth = FarmPlotUpdateCropStateChart.GrowthStage.At(
            totalSeconds,
            elapsedSeconds,
            stages
        );

        Assert.Equal(stage, growth.Stage);
        Assert.Equal(secondsToNext, growth.SecondsToNext, 3);
    }
}
