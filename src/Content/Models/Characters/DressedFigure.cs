using System.Numerics;
using Brindor.Engine.Animation.Skinning;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;

namespace Brindor.Content.Models.Characters;

/// <summary>
/// The body, clothing and hair of a dressed villager as skinned meshes that follow the joints of
/// <see cref="Villager.Skeleton"/> by name. Their vertex colours are masks: red, green, blue and alpha each pick one
/// of the four colours the wearer's material mixes, so one mesh serves every skin tone, costume colour and hair
/// colour.
/// </summary>
public static class DressedFigure
{
    public static readonly Vector4 R = new(1, 0, 0, 0);
    public static readonly Vector4 G = new(0, 1, 0, 0);
    public static readonly Vector4 B = new(0, 0, 1, 0);
    public static readonly Vector4 A = new(0, 0, 0, 1);

    private const string Body = "Body";
    private const string Head = "Head";
    private static readonly string[] Sides = ["L", "R"];

    /// <summary>
    /// Skin in red; the eyes in green, which a woman's eye shadow and a man's moustache colour; a woman's lips in
    /// blue, a man's moustache in green.
    /// </summary>
    public static SkinnedMesh Skin(bool female, int seed)
    {
        var face = new ModelKit(seed, 0.01f)
            .Head(new(0, 0.24f, 0), 0.22f, R)
            .Block(new(0, 0.2f, -0.22f), new(0.07f, 0.08f, 0.07f), R, 0.02f)
            .Block(new(-0.08f, 0.27f, -0.2f), new(0.045f, 0.06f, 0.02f), G, 0.01f)
            .Block(new(0.08f, 0.27f, -0.2f), new(0.045f, 0.06f, 0.02f), G, 0.01f);
        if (female)
            face.Block(new(0, 0.12f, -0.2f), new(0.08f, 0.03f, 0.02f), B, 0.01f);
        else
            face.Block(new(0, 0.145f, -0.215f), new(0.14f, 0.035f, 0.03f), G, 0.01f);
        var parts = new List<(string, Mesh)> { (Head, face.Build("Face")) };
        foreach (var side in Sides)
            parts.Add(
                (
                    "Arm" + side,
                    new ModelKit(seed, 0.015f)
                        .Limb(new(0, -0.2f, 0), Villager.ArmLength - 0.28f, 0.13f, R)
                        .Head(new(0, -Villager.ArmLength + 0.04f, 0), 0.075f, R)
                        .Build("Hand")
                )
            );
        return Skinned(female ? "Female skin" : "Male skin", parts);
    }

    /// <summary>
    /// The shirt and sleeves in red; the skirt, or the trousers, in green; the shoes in blue; belt and buckle in
    /// alpha.
    /// </summary>
    public static SkinnedMesh Costume(bool female, int seed)
    {
        var torso = new ModelKit(seed, 0.015f)
            .Block(new(0, 0.05f, 0), new(0.46f, 0.16f, 0.3f), G, 0.05f)
            .Block(new(0, 0.34f, 0), new(0.5f, 0.48f, 0.32f), R, 0.08f)
            .Block(new(0, 0.14f, -0.02f), new(0.52f, 0.06f, 0.34f), A, 0.02f)
            .Block(new(0.08f, 0.14f, -0.19f), new(0.08f, 0.07f, 0.02f), A, 0.01f);
        if (female)
            torso.Trunk(new(0, -0.3f, 0), 0.34f, 0.44f, G, 0.72f, 8);
        var parts = new List<(string, Mesh)> { (Body, torso.Build("Torso")) };
        foreach (var side in Sides)
        {
            parts.Add(
                (
                    "Arm" + side,
                    new ModelKit(seed, 0.015f)
                        .Block(new(0, -0.12f, 0), new(0.17f, 0.26f, 0.18f), R, 0.05f)
                        .Build("Sleeve")
                )
            );
            parts.Add(
                (
                    "Leg" + side,
                    new ModelKit(seed, 0.015f)
                        .Limb(Vector3.Zero, Villager.LegLength - 0.12f, 0.18f, G)
                        .Block(
                            new(0, -Villager.LegLength + 0.06f, -0.05f),
                            new(0.2f, 0.13f, 0.3f),
                            B,
                            0.05f
                        )
                        .Build("Leg")
                )
            );
        }
        return Skinned(female ? "Dress" : "Work clothes", parts);
    }

    /// <summary>Long hair down the back, in red.</summary>
    public static SkinnedMesh LongHair(int seed) =>
        OnHead(
            "Long hair",
            seed,
            hair =>
                hair.Clump(new(0, 0.36f, 0.04f), 0.2f, R, 0.1f)
                    .Block(new(0, 0.2f, 0.14f), new(0.46f, 0.44f, 0.2f), R, 0.06f)
                    .Clump(new(0, 0.08f, 0.2f), 0.14f, R, 0.08f)
                    .Block(new(-0.2f, 0.16f, -0.04f), new(0.07f, 0.3f, 0.14f), R, 0.03f)
                    .Block(new(0.2f, 0.16f, -0.04f), new(0.07f, 0.3f, 0.14f), R, 0.03f)
        );

    /// <summary>A bun on top of the head, in red, with a ribbon in green.</summary>
    public static SkinnedMesh Bun(int seed) =>
        OnHead(
            "Bun",
            seed,
            hair =>
                hair.Clump(new(0, 0.36f, 0.04f), 0.2f, R, 0.1f)
                    .Clump(new(0, 0.5f, 0.1f), 0.12f, R, 0.08f)
                    .Frustum(new(0, 0.43f, 0.1f), 0.08f, 0.08f, 0.03f, G, 8)
        );

    /// <summary>Short hair under a wide straw hat: the hair in red, the straw in green, the band in blue.</summary>
    public static SkinnedMesh StrawHat(int seed) =>
        OnHead(
            "Straw hat",
            seed,
            hair =>
                hair.Clump(new(0, 0.36f, 0.04f), 0.2f, R, 0.1f)
                    .Frustum(new(0, 0.38f, 0.02f), 0.4f, 0.36f, 0.04f, G, 10)
                    .Frustum(new(0, 0.42f, 0.02f), 0.2f, 0.16f, 0.16f, G, 8)
                    .Frustum(new(0, 0.42f, 0.02f), 0.205f, 0.2f, 0.05f, B, 8)
        );

    /// <summary>Short hair with a side parting, in red.</summary>
    public static SkinnedMesh ShortHair(int seed) =>
        OnHead(
            "Short hair",
            seed,
            hair =>
                hair.Clump(new(0, 0.36f, 0.04f), 0.21f, R, 0.1f)
                    .Block(new(-0.1f, 0.42f, -0.1f), new(0.2f, 0.08f, 0.16f), R, 0.03f)
        );

    // Hair sits on the head alone, made in the head's space.
    private static SkinnedMesh OnHead(string name, int seed, Func<ModelKit, ModelKit> shape) =>
        Skinned(name, [(Head, shape(new ModelKit(seed, 0.01f)).Build(name))]);

    /// <summary>
    /// One skinned mesh of <paramref name="parts"/>, each made in the space of the joint it is named for and
    /// following that joint rigidly.
    /// </summary>
    public static SkinnedMesh Skinned(string name, IReadOnlyList<(string Bone, Mesh Mesh)> parts) =>
        RigidSkin.Build(name, Villager.Skeleton(new SceneObject("Rest pose")).Parent!, parts);
}
