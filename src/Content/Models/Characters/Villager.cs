using System.Numerics;
using Brindor.Content.Models.Placement;
using Brindor.Engine.Animation;
using Brindor.Engine.Scenes;

namespace Brindor.Content.Models.Characters;

/// <summary>
/// A villager of jointed parts: a body that turns at the hips, a head at the neck, arms at the shoulders and legs
/// at the hips, each a child object whose origin is its joint. A clip player holds the walk and idle clips, which
/// swing those joints. The figure is built facing -z and sits turned half round under the root, so that the
/// root's forward (+z), where characters turn to, is where the face looks.
/// </summary>
public static class Villager
{
    public const string FigurePath = "Figure";
    public const string BodyPath = FigurePath + "/Body";
    public const string HeadPath = BodyPath + "/Head";
    public const string LeftArmPath = BodyPath + "/ArmL";
    public const string RightArmPath = BodyPath + "/ArmR";
    public const string LeftLegPath = FigurePath + "/LegL";
    public const string RightLegPath = FigurePath + "/LegR";

    private const float HalfTurnDegrees = 180f;

    public const float HipHeight = 0.78f;
    public const float ShoulderHeight = 0.54f;

    /// <summary>Above the hips, as are the shoulders.</summary>
    public const float NeckHeight = 0.58f;
    public const float ShoulderWidth = 0.34f;
    public const float HipWidth = 0.13f;
    public const float LegLength = 0.74f;
    public const float ArmLength = 0.56f;

    /// <summary>The head's top above the feet.</summary>
    public static float Height => HipHeight + NeckHeight + 0.56f;

    /// <summary>
    /// A villager with its clips, idling; <paramref name="shirt"/> is a palette colour. Without
    /// <paramref name="withClips"/> the joints are left for an animator to drive.
    /// </summary>
    public static SceneObject Build(
        ModelMaterials materials,
        Vector4 shirt,
        string name = "Villager",
        int seed = 1,
        bool withClips = true
    )
    {
        var outfit = VillagerOutfit.For(name);
        var root = new SceneObject(name);
        var torso = new ModelKit(seed, 0.015f)
            .Block(new(0, 0.05f, 0), new(0.46f, 0.16f, 0.3f), outfit.Trousers, 0.05f)
            .Block(new(0, 0.34f, 0), new(0.5f, 0.48f, 0.32f), shirt, 0.08f)
            .Block(new(0, 0.14f, -0.02f), new(0.52f, 0.06f, 0.34f), Palette.DarkWood, 0.02f)
            .Block(new(0.08f, 0.14f, -0.19f), new(0.08f, 0.07f, 0.02f), Palette.Butter, 0.01f);
        outfit.DressBody(torso);
        var figure = Skeleton(root);
        var body = figure.FindChild("Body")!;
        materials.Show(body, torso.Build("Villager body"));
        var head = Head(seed, outfit);
        outfit.DressHead(head);
        materials.Show(body.FindChild("Head")!, head.Build("Villager head"));
        foreach (var side in (ReadOnlySpan<int>)[-1, 1])
        {
            var tag = side < 0 ? "L" : "R";
            materials.Show(
                body.FindChild("Arm" + tag)!,
                new ModelKit(seed + side, 0.015f)
                    .Block(new(0, -0.12f, 0), new(0.17f, 0.26f, 0.18f), shirt, 0.05f)
                    .Limb(new(0, -0.2f, 0), ArmLength - 0.28f, 0.13f, Palette.Skin)
                    .Head(new(0, -ArmLength + 0.04f, 0), 0.075f, Palette.Skin)
                    .Build("Villager arm")
            );
            materials.Show(
                figure.FindChild("Leg" + tag)!,
                new ModelKit(seed + 3 * side, 0.015f)
                    .Limb(Vector3.Zero, LegLength - 0.12f, 0.18f, outfit.Trousers)
                    .Block(
                        new(0, -LegLength + 0.06f, -0.05f),
                        new(0.2f, 0.13f, 0.3f),
                        Palette.Boot,
                        0.05f
                    )
                    .Build("Villager leg")
            );
        }
        if (!withClips)
            return root;
        var player = root.AddComponent<ClipPlayer>();
        player.AddClip(VillagerClips.Idle());
        player.AddClip(VillagerClips.Walk());
        player.Clip = player[VillagerClips.IdleName]!.Clip;
        return root;
    }

    /// <summary>
    /// Turns the figure to face its root's -z, the front of buildings, for a villager who stands in place like one.
    /// </summary>
    public static SceneObject FacingFront(this SceneObject villager)
    {
        villager.FindChild(FigurePath)!.Transform.LocalRotation = Quaternion.Identity;
        return villager;
    }

    private static ModelKit Head(int seed, VillagerOutfit outfit) =>
        new ModelKit(seed, 0.01f)
            .Head(new(0, 0.24f, 0), 0.22f, Palette.Skin)
            .Clump(new(0, 0.36f, 0.04f), 0.2f, outfit.Hair, 0.1f)
            .Block(new(0, 0.2f, -0.22f), new(0.07f, 0.08f, 0.07f), Palette.Skin, 0.02f)
            .Block(new(-0.08f, 0.27f, -0.2f), new(0.045f, 0.06f, 0.02f), Palette.DarkWood, 0.01f)
            .Block(new(0.08f, 0.27f, -0.2f), new(0.045f, 0.06f, 0.02f), Palette.DarkWood, 0.01f);

    /// <summary>
    /// The bare joints of a villager under <paramref name="root"/>, each named as its path's last part, the figure
    /// turned half round; returns the figure, the root of the skeleton.
    /// </summary>
    public static SceneObject Skeleton(SceneObject root)
    {
        var figure = new SceneObject(FigurePath, root);
        figure.Transform.LocalRotation = Angles.FromEuler(0, HalfTurnDegrees, 0);
        var body = Joint(figure, "Body", new(0, HipHeight, 0));
        Joint(body, "Head", new(0, NeckHeight, 0));
        foreach (var side in (ReadOnlySpan<int>)[-1, 1])
        {
            var tag = side < 0 ? "L" : "R";
            Joint(body, "Arm" + tag, new(side * ShoulderWidth, ShoulderHeight, 0));
            Joint(figure, "Leg" + tag, new(side * HipWidth, HipHeight, 0));
        }
        return figure;
    }

    private static SceneObject Joint(SceneObject parent, string name, Vector3 localJoint)
    {
        var joint = new SceneObject(name, parent);
        joint.Transform.LocalPosition = localJoint;
        return joint;
    }
}
