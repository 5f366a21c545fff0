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

    public static SceneObject Build(StageLook look, SceneObject parent, ModelMaterials materials)
    {
        ArgumentNullException.ThrowIfNull(look);
        ArgumentNullException.ThrowIfNull(materials);
        var holder = new SceneObject("Props", parent);
        var meshes = look.Scenery.Props();
        if (meshes.Count == 0)
            return holder;
        var random = new Random(look.Shape.Seed);
        // Each candidate place is moved about within its square.
        var spacing = look.Scenery.PropSpacing;
        var reach = look.Shape.Radius;
        var grid = look.GridHalf + new Vector2(GridMargin);
        for (var z = -reach; z < reach; z += spacing)
        {
            for (var x = -reach; x < reach; x += spacing)
            {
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
                var fromGrid =
                    at
                    + new Vector2(look.Centre.X, look.Centre.Z)
                    - new Vector2(look.GridCentre.X, look.GridCentre.Z);
                if (MathF.Abs(fromGrid.X) < grid.X && MathF.Abs(fromGrid.Y) < grid.Y)
                    continue;
                var world = new Vector3(
                    look.Centre.X + at.X,
                    look.HeightAt(look.Centre.X + at.X, look.Centre.Z + at.Y),
                    look.Centre.Z + at.Y
                );
                materials.Place(meshes[pick], world, turn, ShellLook.WorldScale * size, holder);
            }
        }
        return holder;
    }
}
