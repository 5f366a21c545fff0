using System.Numerics;
using Brindor.Engine.Animation.Skinning;
using Brindor.Engine.Physics;
using Brindor.Engine.Rendering;

namespace Brindor.Core.Assets.Preview;

/// <summary>World boxes of renderers, for fitting and centring models.</summary>
public static class BoundsUtils
{
    public static Bounds GetRendererBounds(MeshRenderer renderer) => renderer.Bounds;

    /// <summary>
    /// A skinned renderer's box: with <paramref name="ignoreSkinning"/>, its rest-pose mesh box carried into the
    /// world; otherwise the box of its current, bent shape.
    /// </summary>
    public static Bounds GetRendererBounds(SkinnedMeshRenderer renderer, bool ignoreSkinning) =>
        ignoreSkinning
            ? GetTransformedBounds(renderer.LocalBounds, renderer.Transform.LocalToWorldMatrix)
            : renderer.Bounds;

    /// <summary>The axis-aligned box around the eight corners of <paramref name="bounds"/> moved by the matrix.</summary>
    public static Bounds GetTransformedBounds(Bounds bounds, Matrix4x4 matrix)
    {
        var min = bounds.Min;
        var max = bounds.Max;
        var result = new Bounds(Vector3.Transform(min, matrix), Vector3.Zero);
        for (var corner = 1; corner < 8; corner++)
        {
            var point = new Vector3(
                (corner & 1) == 0 ? min.X : max.X,
                (corner & 2) == 0 ? min.Y : max.Y,
                (corner & 4) == 0 ? min.Z : max.Z
            );
            result.Encapsulate(Vector3.Transform(point, matrix));
        }
        return result;
    }
}
