/*
 * Checks a plot's ground in two ways, since either alone would miss something. The splat map must
 * be zero at each texel of the plot's footprint, which rules out grass and flowers grown from it.
 * Then the meshes shown are searched for any that belong to another object but stand on the same
 * ground. Both plots go through this in one session.
 */
using Brindor.Engine.Rendering;
using Brindor.Engine.UI;
using Brindor.Game.Scenery.MicroVegetation;
using Brindor.Game.World.Splatmaps;
using Brindor.Playthrough.Driver;

namespace Brindor.Playthrough.Farm;

/// <summary>The home island's plots lie on bare earth: no grass or flower grows through them.</summary>
public sealed class PlotGroundTests
{
    [Fact]
    public void No_grass_or_flower_stands_on_a_farm_plot()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var grass = player.Await(
            () => ScreenFinder.Find<MicroVegetationView>(),
            "the island's grass"
        );
        var (first, second) = new FarmView(player).Plots();
        foreach (var plot in new[] { first, second })
        {
            var patch = player.Await(
                () =>
                    plot
                        .SceneObject.GetComponentsInChildren<SplatMapPatchCreator>()
                        .FirstOrDefault(),
                "the plot's cleared ground"
            );
            var footprint = SplatMapPatchFootprint.Create(
                patch.Patch!,
                patch.Transform.Position,
                0,
                grass.Renderer!.BoundsRect,
                grass.Splatmap!.Width,
                grass.Splatmap.Height
            );
            // The clearing may come some frames after the patch exists, so this waits; the mesh
            // search below runs once the ground is bare.
            player.WaitUntil(
                () => footprint.Texels().All(t => grass.Splatmap!.Get(t.Column, t.Row) == 0),
                "the vegetation under the plot to give way"
            );
            // Nothing drawn outside the plot and the vegetation may stand on it either.
            var intruders = ScreenFinder
                .Shown<MeshRenderer>()
                .Where(mesh => !IsWithin(mesh.SceneObject, plot.SceneObject))
                .Where(mesh => Covers(footprint.WorldRect, mesh.Transform.Position))
                .Where(mesh => mesh.Transform.Position.Y < plot.Transform.Position.Y + 1)
                .Select(mesh => mesh.SceneObject.Name)
                .ToList();
            // The names are gathered rather than just counted, so a failure says what stands on
            // which plot.
            Assert.True(intruders.Count == 0, $"On {plot.Name}: {string.Join(", ", intruders)}");
        }
        player.ThrowIfErrors();
    }

    /// <summary>
    /// A ground rectangle is flat, so its Y and Height run along the world's Z. Edges don't count:
    /// with X 2 and Width 3, a point at 4 is covered, one at 2 or 5 is not. Only the mesh's
    /// position is tested, not its extent.
    /// </summary>
    private static bool Covers(Rect rect, System.Numerics.Vector3 point) =>
        point.X > rect.X
        && point.X < rect.X + rect.Width
        && point.Z > rect.Y
        && point.Z < rect.Y + rect.Height;

    /// <summary>
    /// Climbs from the item through its parents, so the root itself and anything nested below it at
    /// any depth count as within. The climb ends with false once an object has no parent.
    /// </summary>
    private static bool IsWithin(Engine.Scenes.SceneObject item, Engine.Scenes.SceneObject root)
    {
        for (var at = item; at is not null; at = at.Parent)
        {
            if (ReferenceEquals(at, root))
                return true;
        }
        return false;
    }
}
