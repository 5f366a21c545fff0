using System.Numerics;
using Brindor.Content.Models.Placement;
using Brindor.Content.Shells;
using Brindor.Engine.Scenes;

namespace Brindor.Content.Stages;

/// <summary>
/// Trees and rocks that stand about the island beyond the stage's grid, where nothing is built or cleared: they
/// fill the wild edges with the stage's own scenery. The same stage always grows them in the same places.
/// </summary>
public static class StageProps
{
    /// <summary>Metres kept clear around the grid, so that nothing stands over the land the player works.</summary>
    private const float GridMargin = 1;

    /// <summary>Metres a prop in the grid's wild cells keeps from the cells of its areas, so that none leans over them.</summary>
    private const float WildMargin = 0.25f;

    public static SceneObject Build(StageLook look, SceneObject parent, ModelMaterials materials)
    {
        ArgumentNullException.ThrowIfNull(look);
        ArgumentNullException.ThrowIfNull(materials);
        var holder = new SceneObject("Props", parent);
        var meshes = look.Scenery.Props();
        if (meshes.Count == 0)
            return holder;
        var random = new Random(look.Shape.Seed);
        var island = new Vector2(look.Shape.Radius);
        var grid = look.GridHalf + new Vector2(GridMargin);
        var fromCentre =
            new Vector2(look.GridCentre.X, look.GridCentre.Z)
            - new Vector2(look.Centre.X, look.Centre.Z);
        void Scatter(Vector2 min, Vector2 max, float spacing, Func<Vector2, Vector3, bool> keep)
        {
            for (var z = min.Y; z < max.Y; z += spacing)
            {
                for (var x = min.X; x < max.X; x += spacing)
                {
                    // Each candidate place is moved about within its square.
                    var at = new Vector2(
                        x + (float)random.NextDouble() * spacing,
                        z + (float)random.NextDouble() * spacing
                    );
                    var pick = random.Next(meshes.Count);
                    var turn = (float)random.NextDouble() * 360;
                    var size = 0.8f + 0.4f * (float)random.NextDouble();
                    if (
                        random.NextDouble() > look.Scenery.PropDensity
                        || !look.Shape.IsGrass(at.X, at.Y)
                    )
                        continue;
                    var world = new Vector3(
                        look.Centre.X + at.X,
                        look.HeightAt(look.Centre.X + at.X, look.Centre.Z + at.Y),
                        look.Centre.Z + at.Y
                    );
                    if (keep(at - fromCentre, world))
                        materials.Place(
                            meshes[pick],
                            world,
                            turn,
                            ShellLook.WorldScale * size,
                            holder
                        );
                }
            }
        }
        // The wood about the grid, then the groves on its wild cells, closer set.
        Scatter(
            -island,
            island,
            look.Scenery.PropSpacing,
            (fromGrid, _) => MathF.Abs(fromGrid.X) >= grid.X || MathF.Abs(fromGrid.Y) >= grid.Y
        );
        if (look.Wild.Count > 0)
            Scatter(
                fromCentre - grid,
                fromCentre + grid,
                look.Scenery.GroveSpacing,
                (fromGrid, world) =>
                    MathF.Abs(fromGrid.X) < grid.X
                    && MathF.Abs(fromGrid.Y) < grid.Y
                    && InTheWild(look, world)
            );
        return holder;
    }

    // Whether the point and all about it within the margin lie in the grid's wild cells.
    private static bool InTheWild(StageLook look, Vector3 world)
    {
        foreach (var dx in (ReadOnlySpan<float>)[-WildMargin, 0, WildMargin])
        {
            foreach (var dz in (ReadOnlySpan<float>)[-WildMargin, 0, WildMargin])
            {
                if (!look.IsWild(world.X + dx, world.Z + dz))
                    return false;
            }
        }
        return true;
    }
}
