using System.Numerics;
using Brindor.Engine.Animation.Skinning;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;

namespace Brindor.Content.Models;

/// <summary>
/// One skinned mesh of parts, each made in the space of the joint it is named for and following that joint
/// rigidly: a jointed figure that draws as a single mesh with a single material.
/// </summary>
public static class RigidSkin
{
    /// <param name="name">Names the mesh.</param>
    /// <param name="skeleton">The figure's joints in their rest pose; destroyed once the mesh is made.</param>
    /// <param name="parts">Each part with the name of the joint it follows.</param>
    public static SkinnedMesh Build(
        string name,
        SceneObject skeleton,
        IReadOnlyList<(string Bone, Mesh Mesh)> parts
    )
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        ArgumentNullException.ThrowIfNull(parts);
        var bones = new List<string>();
        var rest = new List<Matrix4x4>();
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var colours = new List<Vector4>();
        var triangles = new List<int>();
        var weights = new List<BoneWeight>();
        var root = skeleton.Transform.LocalToWorldMatrix;
        Matrix4x4.Invert(root, out var toRoot);
        foreach (var (bone, mesh) in parts)
        {
            var index = bones.IndexOf(bone);
            if (index < 0)
            {
                index = bones.Count;
                bones.Add(bone);
                var joint =
                    Find(skeleton.Transform, bone)
                    ?? throw new ArgumentException(
                        $"{skeleton.Name} has no joint {bone}.",
                        nameof(parts)
                    );
                rest.Add(joint.LocalToWorldMatrix * toRoot);
            }
            var first = vertices.Count;
            foreach (var vertex in mesh.VertexSpan)
                vertices.Add(Vector3.Transform(vertex, rest[index]));
            foreach (var normal in mesh.NormalSpan)
                normals.Add(Vector3.Normalize(Vector3.TransformNormal(normal, rest[index])));
            colours.AddRange(mesh.ColorSpan);
            foreach (var corner in mesh.TriangleSpan)
                triangles.Add(first + corner);
            weights.AddRange(Enumerable.Repeat(BoneWeight.Rigid(index), mesh.VertexCount));
        }
        var shape = new Mesh(name);
        shape.SetData([.. vertices], [.. triangles], [.. normals], [.. colours]);
        // The rest pose took each joint's space into the figure's; its inverse takes it back.
        var bindPoses = rest.Select(pose => Matrix4x4.Invert(pose, out var back) ? back : pose);
        SceneObject.DestroyImmediate(skeleton);
        return new SkinnedMesh(shape, weights, [.. bindPoses], bones);
    }

    private static Transform? Find(Transform joint, string bone)
    {
        if (joint.Name == bone)
            return joint;
        for (var i = 0; i < joint.ChildCount; i++)
        {
            if (Find(joint.GetChild(i), bone) is { } found)
                return found;
        }
        return null;
    }
}
