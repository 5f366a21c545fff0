/*
 * Checks the ground mesh of the woods thicket scene against a blend worked out afresh for one
 * large square. Every vertex colour is compared with that blend, then each triangle is tested for
 * size, for its colour at the centre and for facing up. Both passes share the local function
 * Square, which relies on the mesh being square and centred on the origin.
 */
using System.Numerics;
using Brindor.Content.Battle;
using Brindor.Content.Models;
using Brindor.Engine.Rendering;

namespace Brindor.Content.Tests.Battle;

public sealed class ClearingTests
{
    [Fact]
    public void The_clearing_blends_moss_grass_and_leaf_as_one_square_would_in_cells_small_enough_for_the_cloud_shadow()
    {
        var field = WoodsThicketScene
            .Build()
            .Single(root => root.Name == WoodsThicketScene.SceneName);
        var mesh = field.FindChild("Ground")!.GetComponent<MeshRenderer>()!.Mesh!;
        var (vertices, colours, triangles) = (mesh.Vertices, mesh.Colors, mesh.Triangles);
        var half = mesh.Bounds.Size.X / 2;
        Assert.Equal(mesh.Bounds.Size.X, mesh.Bounds.Size.Z, 3);

        // The one square's blend: moss on the diagonal from (-half, -half) to (half, half), grass and leaf off it.
        Vector4 Square(Vector3 at)
        {
            // Maps each coordinate from the range -half to half onto 0 to 1.
            var (across, along) = ((at.X + half) / (2 * half), (at.Z + half) / (2 * half));
            // At (half, -half) across is 1 and along is 0, which gives pure grass; at (-half,
            // half) it gives pure leaf. Where the two are equal both branches give pure moss, so
            // the halves meet without a seam.
            return across >= along
                ? Palette.Moss * (1 - across + along) + Palette.Grass * (across - along)
                : Palette.Moss * (1 - along + across) + Palette.Leaf * (along - across);
        }
        for (var i = 0; i < vertices.Length; i++)
            Assert.True(
                Vector4.Distance(Square(vertices[i]), colours[i]) < 1e-4f,
                $"{vertices[i]}"
            );
        for (var t = 0; t < triangles.Length; t += 3)
        {
            var (a, b, c) = (
                vertices[triangles[t]],
                vertices[triangles[t + 1]],
                vertices[triangles[t + 2]]
            );
            // No cell crosses the diagonal, so the blend inside it is the square's too; all face up.
            Assert.True(
                Vector3.Distance(a, b) < 3
                    && Vector3.Distance(b, c) < 3
                    && Vector3.Distance(c, a) < 3
            );
            // The blend is linear on either side of the diagonal, so the mean of three corner
            // colours equals the blend at the centroid only while the triangle stays on one side.
            Assert.True(
                Vector4.Distance(
                    Square((a + b + c) / 3),
                    (colours[triangles[t]] + colours[triangles[t + 1]] + colours[triangles[t + 2]])
                        / 3
                ) < 1e-4f
            );
            Assert.True(Vector3.Cross(b - a, c - a).Y > 0, "a cell faces down");
        }
    }
}
