/*
 * Assembles a cow from three meshes: the body on the root object, and the head and tail on
 * children that turn about their own origins. Build shows the body first, then hands each part's
 * name, joint position and mesh to Joints.Add. CowClips aims its curves at HeadPath and TailPath,
 * so these constants keep parts and clips in step. Head shapes are written in whole-cow
 * coordinates and moved by Local; the tail is written from its joint.
 */
using System.Numerics;
using Brindor.Content.Models.Placement;
using Brindor.Engine.Scenes;

namespace Brindor.Content.Models.Animals;

/// <summary>
/// The cow in jointed parts for its idle clips: the body and legs on the root, the head at the neck and the tail
/// at its root, each a child whose origin is its joint. The head faces -z; the feet stand at the origin.
/// </summary>
public static class CowFigure
{
    public const string HeadPath = "Head";
    public const string TailPath = "Tail";

    /// <summary>
    /// Used both as the head's joint and as the offset Local removes, so moving it shifts the pivot
    /// while the head rests where it was.
    /// </summary>
    private static readonly Vector3 Neck = new(0, 0.95f, -0.42f);
    private static readonly Vector3 TailRoot = new(0, 0.9f, 0.68f);

    public static SceneObject Build(ModelMaterials materials, int seed = 1)
    {
        ArgumentNullException.ThrowIfNull(materials);
        var root = new SceneObject("Cow");
        var body = new ModelKit(seed, 0.03f)
            .Block(new(0, 0.75f, 0.1f), new(0.65f, 0.55f, 1.15f), Palette.Plaster, 0.12f)
            .Block(new(0.2f, 0.85f, 0.25f), new(0.3f, 0.35f, 0.4f), Palette.DarkWood, 0.06f)
            .Block(new(-0.25f, 0.8f, -0.2f), new(0.2f, 0.3f, 0.3f), Palette.DarkWood, 0.06f)
            .Head(new(0, 0.45f, 0.3f), 0.12f, Palette.Petal);
        // Each leg starts at a height equal to its length, 0.5, so the feet end at y 0.
        foreach (var (sx, sz) in (ReadOnlySpan<(float, float)>)[(-1, -1), (1, -1), (-1, 1), (1, 1)])
            body.Limb(new(sx * 0.22f, 0.5f, sz * 0.4f), 0.5f, 0.12f, Palette.Plaster);
        materials.Show(root, body.Build("Cow body"));
        Joints.Add(
            root,
            HeadPath,
            Neck,
            materials,
            new ModelKit(seed + 1, 0.03f)
                .Block(Local(new(0, 0.95f, -0.6f)), new(0.42f, 0.42f, 0.42f), Palette.Plaster, 0.1f)
                .Block(Local(new(0, 0.85f, -0.83f)), new(0.36f, 0.22f, 0.1f), Palette.Petal, 0.05f)
                .Cone(Local(new(-0.17f, 1.12f, -0.6f)), 0.05f, 0.2f, Palette.Butter, 5)
                .Cone(Local(new(0.17f, 1.12f, -0.6f)), 0.05f, 0.2f, Palette.Butter, 5)
                .Block(
                    Local(new(-0.27f, 1.05f, -0.5f)),
                    new(0.14f, 0.06f, 0.08f),
                    Palette.DarkWood,
                    0.02f
                )
                .Block(
                    Local(new(0.27f, 1.05f, -0.5f)),
                    new(0.14f, 0.06f, 0.08f),
                    Palette.DarkWood,
                    0.02f
                )
                .Build("Cow head")
        );
        // These points are already relative to TailRoot: the tuft at 0 -0.47 0.1 ends up at 0 0.43
        // 0.78 in the cow.
        Joints.Add(
            root,
            TailPath,
            TailRoot,
            materials,
            new ModelKit(seed + 2, 0.03f)
                .Beam(Vector3.Zero, new(0, -0.45f, 0.1f), 0.04f, Palette.Plaster)
                .Head(new(0, -0.47f, 0.1f), 0.05f, Palette.DarkWood)
                .Build("Cow tail")
        );
        return root;
    }

    /// <summary>
    /// Takes a point from cow space to neck space: the skull at 0 0.95 -0.6 becomes 0 0 -0.18.
    /// </summary>
    private static Vector3 Local(Vector3 model) => model - Neck;
}
