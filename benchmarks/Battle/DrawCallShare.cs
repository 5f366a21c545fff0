/*
 * Flattens the draw lists into batches, groups them and formats one line per group, counting each
 * batch as one call however many instances it draws.
 */
using System.Globalization;
using Brindor.Engine.Rendering;

namespace Brindor.Benchmarks.Battle;

/// <summary>Where a frame's draw calls go: counted by pass, mesh and material, the most calls first.</summary>
internal static class DrawCallShare
{
    /// <summary>
    /// Three matching batches of 10, 10 and 5 instances give one line with 3 calls, 25 instances.
    /// Meshes or materials that share a name are counted together.
    /// </summary>
    public static IReadOnlyList<string> Of(IReadOnlyList<DrawList> lists) =>
        [
            .. lists
                .SelectMany(list => list.Batches)
                .GroupBy(batch =>
                    (batch.Pass, Mesh: batch.Mesh.Name, Material: batch.Material.Name)
                )
                .OrderByDescending(group => group.Count())
                .Select(group =>
                    string.Create(
                        CultureInfo.InvariantCulture,
                        $"{group.Key.Pass} \"{group.Key.Mesh}\" \"{group.Key.Material}\": {group.Count()} calls, {group.Sum(batch => batch.InstanceCount)} instances"
                    )
                ),
        ];
}
