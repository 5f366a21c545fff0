using System.Numerics;
using Brindor.Content.Models.Placement;
using Brindor.Engine.Scenes;

namespace Brindor.Content.Models.Animals;

/// <summary>How the farm animals are jointed: each moving part a child whose origin is its joint.</summary>
internal static class Joints
{
    /// <summary>
    /// A child <paramref name="name"/> of <paramref name="parent"/> at <paramref name="joint"/>, showing
    /// <paramref name="mesh"/> at <paramref name="scale"/>; the joint itself is not scaled.
    /// </summary>
    public static SceneObject Add(
        SceneObject parent,
        string name,
        Vector3 joint,
        ModelMaterials materials,
        Engine.Rendering.Mesh mesh,
        float scale = 1
    )
    {
        var part = new SceneObject(name, parent);
        part.Transform.LocalPosition = joint;
        part.Transform.LocalScale = new Vector3(scale);
        materials.Show(part, mesh);
        return part;
    }

    /// <summary>A joint for each of <paramref name="legs"/> at its hip, all showing the one <paramref name="leg"/>.</summary>
    public static void AddLegs(
        SceneObject parent,
        IReadOnlyList<WalkClips.Leg> legs,
        ModelMaterials materials,
        Engine.Rendering.Mesh leg,
        float scale = 1
    )
    {
        foreach (var each in legs)
            Add(parent, each.Path, each.Hip, materials, leg, scale);
    }
}
