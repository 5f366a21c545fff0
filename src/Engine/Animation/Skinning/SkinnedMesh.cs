using System.Numerics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;

namespace Brindor.Engine.Animation.Skinning;

/// <summary>
/// A mesh in its rest pose with the bones that bend it: a weight per vertex, and per bone the bind pose that
/// takes the mesh's space into the bone's space as it stood at rest. Bones are matched by name when rebound.
/// </summary>
public sealed class SkinnedMesh
{
    public SkinnedMesh(
        Mesh mesh,
        IReadOnlyList<BoneWeight> weights,
        IReadOnlyList<Matrix4x4> bindPoses,
        IReadOnlyList<string> boneNames
    )
    {
        ArgumentNullException.ThrowIfNull(mesh);
        if (weights.Count != mesh.VertexCount)
            throw new ArgumentException(
                $"{mesh}: {weights.Count} bone weights for {mesh.VertexCount} vertices.",
                nameof(weights)
            );
        if (bindPoses.Count != boneNames.Count)
            throw new ArgumentException(
                $"{mesh}: {bindPoses.Count} bind poses for {boneNames.Count} bones.",
                nameof(bindPoses)
            );
        foreach (var weight in weights)
        {
            foreach (
                var bone in (ReadOnlySpan<int>)
                    [weight.Bone0, weight.Bone1, weight.Bone2, weight.Bone3]
            )
            {
                if ((uint)bone >= (uint)bindPoses.Count)
                    throw new ArgumentOutOfRangeException(
                        nameof(weights),
                        bone,
                        $"{mesh} has {bindPoses.Count} bones."
                    );
            }
        }
        Mesh = mesh;
        Weights = [.. weights];
        BindPoses = [.. bindPoses];
        BoneNames = [.. boneNames];
    }

    /// <summary>The rest pose; its bounds are the rest-pose bounds.</summary>
    public Mesh Mesh { get; }

    public IReadOnlyList<BoneWeight> Weights { get; }

    public IReadOnlyList<Matrix4x4> BindPoses { get; }

    public IReadOnlyList<string> BoneNames { get; }

    /// <summary>Bind poses for bones as they stand now, around a mesh placed at <paramref name="meshSpace"/>.</summary>
    public static Matrix4x4[] BindPosesOf(IReadOnlyList<Transform> bones, Transform meshSpace)
    {
        var meshToWorld = meshSpace.LocalToWorldMatrix;
        var poses = new Matrix4x4[bones.Count];
        for (var i = 0; i < poses.Length; i++)
            poses[i] = meshToWorld * bones[i].WorldToLocalMatrix;
        return poses;
    }
}
