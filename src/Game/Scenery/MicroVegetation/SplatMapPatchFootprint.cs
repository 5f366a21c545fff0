using System.Numerics;
using Brindor.Engine.UI;
using Brindor.Game.Scenery.Terrain;

namespace Brindor.Game.Scenery.MicroVegetation;

/// <summary>
/// Where a turned ground patch lands on a splat map: the world rectangle it covers, and for each covered cell the
/// patch texel that paints it. Quarter turns read texels as the terrain painting does, so grass and ground agree.
/// </summary>
public readonly record struct SplatMapPatchFootprint(
    SplatMapPatch Patch,
    int RotationStep,
    Rect WorldRect,
    int Column0,
    int Column1,
    int Row0,
    int Row1,
    float CellsPerMetreX,
    float CellsPerMetreZ
)
{
    /// <summary>The cells of a map of the given size over the bounds (x and y being world x and z) that a patch centred at the place and turned by 0 to 3 quarter turns covers.</summary>
    public static SplatMapPatchFootprint Create(
        SplatMapPatch patch,
        Vector3 centre,
        int rotationStep,
        Rect bounds,
        int mapWidth,
        int mapHeight
    )
    {
        var turned = rotationStep % 2 == 1;
        var sizeX = turned ? patch.Length : patch.Width;
        var sizeZ = turned ? patch.Width : patch.Length;
        var world = new Rect(centre.X - sizeX / 2, centre.Z - sizeZ / 2, sizeX, sizeZ);
        var cellsX = bounds.Width > 0 ? mapWidth / bounds.Width : 0;
        var cellsZ = bounds.Height > 0 ? mapHeight / bounds.Height : 0;
        // A ground without area has no cells to cover.
        if (cellsX <= 0 || cellsZ <= 0)
            return new SplatMapPatchFootprint(patch, rotationStep, world, 0, -1, 0, -1, 1, 1);
        var localX = world.X - bounds.X;
        var localZ = world.Y - bounds.Y;
        return new SplatMapPatchFootprint(
            patch,
            rotationStep,
            world,
            Math.Max((int)MathF.Floor(localX * cellsX), 0),
            Math.Min((int)MathF.Floor((localX + sizeX) * cellsX), mapWidth - 1),
            Math.Max((int)MathF.Floor(localZ * cellsZ), 0),
            Math.Min((int)MathF.Floor((localZ + sizeZ) * cellsZ), mapHeight - 1),
            cellsX,
            cellsZ
        );
    }

    /// <summary>Each covered cell with the patch texel over it; texels beyond the patch are left out.</summary>
    public IEnumerable<(int Column, int Row, int X, int Y)> Texels()
    {
        var rx = Patch.ResolutionX;
        var ry = Patch.ResolutionY;
        if (rx <= 0 || ry <= 0 || Patch.Width <= 0 || Patch.Length <= 0)
            yield break;
        var turned = RotationStep % 2 == 1;
        var texelsX = turned ? ry / Patch.Length : rx / Patch.Width;
        var texelsZ = turned ? rx / Patch.Width : ry / Patch.Length;
        for (var row = Row0; row <= Row1; row++)
        {
            var v = (int)MathF.Floor((row - Row0) * texelsZ / CellsPerMetreZ);
            for (var column = Column0; column <= Column1; column++)
            {
                var u = (int)MathF.Floor((column - Column0) * texelsX / CellsPerMetreX);
                var (x, y) = RotationStep switch
                {
                    1 => (v, ry - 1 - u),
                    2 => (rx - 1 - u, ry - 1 - v),
                    3 => (rx - 1 - v, u),
                    _ => (u, v),
                };
                if (x >= 0 && x < rx && y >= 0 && y < ry)
                    yield return (column, row, x, y);
            }
        }
    }
}
