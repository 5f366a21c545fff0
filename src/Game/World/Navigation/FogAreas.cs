using Brindor.Game.Zone.Info;
using Brindor.ZoneSimulation.Config.Stages;

namespace Brindor.Game.World.Navigation;

/// <summary>The land of a stage still under fog, cut into few rectangles of the ground plane.</summary>
public static class FogAreas
{
    /// <summary>Rectangles in world units that together cover every cell of no unveiled group.</summary>
    public static List<MaskArea> Find(IInfoService info, ZoneStageMetaConfig stage)
    {
        ArgumentNullException.ThrowIfNull(info);
        var mask = new int[Math.Max(0, stage.Width) * Math.Max(0, stage.Height)];
        Array.Fill(mask, 1);
        AddUnveiledGroupsToMask(info, mask, stage);
        return GreedyAreaRectangleDivisor.FindMaskAreas(
            mask,
            stage.Width,
            stage.Height,
            MathF.Truncate(stage.OffsetX),
            MathF.Truncate(stage.OffsetZ)
        );
    }

    private static void AddUnveiledGroupsToMask(
        IInfoService info,
        int[] mask,
        ZoneStageMetaConfig stage
    )
    {
        var design =
            info.GameDesign ?? throw new InvalidOperationException("The zone has no game design");
        var unveil =
            info.Stage?.UnveilInfo ?? throw new InvalidOperationException("The zone has no stage");
        foreach (var groupId in unveil.GetUnveiledGroups(stage.StageId))
        {
            if (design.StageUnveilGroups.TryGet(groupId) is not { Cells: { } cells })
                continue;
            foreach (var cell in cells)
            {
                // A cell outside the stage's grid would clear some other cell, or none at all.
                if (cell.X < 0 || cell.X >= stage.Width || cell.Y < 0 || cell.Y >= stage.Height)
                    continue;
                mask[GreedyAreaRectangleDivisor.GetCellIndex(cell.X, cell.Y, stage.Width)] = 0;
            }
        }
    }
}
