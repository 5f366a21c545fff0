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
        _weights = [.. weights];
        BindPoses = [.. bindPoses];
        BoneNames = [.. boneNames];
        RigidRuns = FindRigidRuns(_weights);
        HasUnitNormals = AreUnit(mesh.NormalSpan);
    }

    private readonly BoneWeight[] _weights;

    /// <summary>The rest pose; its bounds are the rest-pose bounds.</summary>
    public Mesh Mesh { get; }

    public IReadOnlyList<BoneWeight> Weights => _weights;

    internal ReadOnlySpan<BoneWeight> WeightSpan => _weights;

    /// <summary>
    /// Where every vertex follows one bone alone, as the parts of a jointed figure do: the runs of vertices that
    /// follow the same bone, which skin with that bone's matrix unblended. Null where any vertex blends bones.
    /// </summary>
    internal RigidRun[]? RigidRuns { get; }

    /// <summary>Whether every rest normal is a unit long, so that a bone that only turns keeps it so.</summary>
    internal bool HasUnitNormals { get; }

    /// <summary>How far a rest normal's squared length may be from 1 and still count as a unit.</summary>
    private const float UnitTolerance = 1e-5f;

    private static bool AreUnit(ReadOnlySpan<Vector3> normals)
    {
        foreach (var normal in normals)
        {
            if (!(MathF.Abs(normal.LengthSquared() - 1) <= UnitTolerance))
                return false;
        }
        return true;
    }

    /// <summary>Vertices from <see cref="First"/> on, <see cref="Count"/> of them, that follow <see cref="Bone"/> alone.</summary>
    internal readonly record struct RigidRun(int First, int Count, int Bone);

    public IReadOnlyList<Matrix4x4> BindPoses { get; }

    public IReadOnlyList<string> BoneNames { get; }

    private static RigidRun[]? FindRigidRuns(BoneWeight[] weights)
    {
        var runs = new List<RigidRun>();
        for (var v = 0; v < weights.Length; v++)
        {
            var weight = weights[v];
            if (weight != BoneWeight.Rigid(weight.Bone0))
                return null;
            if (runs.Count > 0 && runs[^1] is var last && last.Bone == weight.Bone0)
                runs[^1] = last with { Count = last.Count + 1 };
            else
                runs.Add(new RigidRun(v, 1, weight.Bone0));
        }
        return [.. runs];
    }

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
