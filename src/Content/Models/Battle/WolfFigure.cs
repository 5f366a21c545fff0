using System.Numerics;
using Brindor.Content.Models.Animals;
using Brindor.Engine.Scenes;
using Mesh = Brindor.Engine.Rendering.Mesh;

namespace Brindor.Content.Models.Battle;

/// <summary>
/// The grey wolf of the thicket, on joints, in the battle and at its den on the island: the body at the withers' height, the head at the neck and
/// the tail at its root on the body, each leg at its hip on the figure. Built facing -z and turned half round
/// like the villager, so the root's forward is where it looks.
/// </summary>
public static class WolfFigure
{
    public const string FigurePath = "Figure";
    public const string BodyPath = FigurePath + "/Body";
    public const string HeadPath = BodyPath + "/Head";
    public const string TailPath = BodyPath + "/Tail";

    private const float HalfTurnDegrees = 180;
    private const float BodyHeight = 0.55f;
    private const float LegLength = 0.38f;
    private const float HipSide = 0.14f;
    private const float HipFore = 0.32f;

    /// <summary>Metres from a hip to the paw.</summary>
    public const float HipHeight = LegLength + 0.02f;

    private static readonly Vector3 Neck = new(0, 0.12f, -0.34f);
    private static readonly Vector3 TailRoot = new(0, 0.1f, 0.48f);

    /// <summary>A bounding run: the fore legs together, then the hind legs half a stride later.</summary>
    public static IReadOnlyList<WalkClips.Leg> Legs { get; } =
    [
        new(FigurePath + "/LegFL", new(-HipSide, HipHeight, -HipFore), 0),
        new(FigurePath + "/LegFR", new(HipSide, HipHeight, -HipFore), 0.1f),
        new(FigurePath + "/LegHL", new(-HipSide, HipHeight, HipFore), 0.5f),
        new(FigurePath + "/LegHR", new(HipSide, HipHeight, HipFore), 0.6f),
    ];

    /// <summary>The bare joints under <paramref name="root"/>; returns the figure, the skeleton's root.</summary>
    public static SceneObject Skeleton(SceneObject root)
    {
        var figure = new SceneObject(FigurePath, root);
        figure.Transform.LocalRotation = Angles.FromEuler(0, HalfTurnDegrees, 0);
        var body = Joint(figure, "Body", new(0, BodyHeight, 0));
        Joint(body, "Head", Neck);
        Joint(body, "Tail", TailRoot);
        foreach (var leg in Legs)
            Joint(figure, leg.Path[(FigurePath.Length + 1)..], leg.Hip);
        return figure;
    }

    public static IReadOnlyList<(string Bone, Mesh Mesh)> Parts(int seed)
    {
        List<(string, Mesh)> parts =
        [
            (
                "Body",
                new ModelKit(seed, 0.04f)
                    .Block(new(0, 0, 0.08f), new(0.4f, 0.38f, 0.88f), Palette.Slate, 0.1f)
                    .Block(new(0, 0.12f, -0.2f), new(0.44f, 0.24f, 0.3f), Palette.DarkWood, 0.08f)
                    .Block(new(0, -0.16f, 0.05f), new(0.3f, 0.1f, 0.6f), Palette.Stone, 0.04f)
                    .Build("Wolf body")
            ),
            (
                "Head",
                new ModelKit(seed + 1, 0.03f)
                    .Block(new(0, 0.04f, -0.12f), new(0.34f, 0.32f, 0.32f), Palette.Slate, 0.08f)
                    .Block(new(0, -0.04f, -0.34f), new(0.18f, 0.14f, 0.22f), Palette.Stone, 0.04f)
                    .Block(new(0, 0, -0.46f), new(0.07f, 0.06f, 0.04f), Palette.Boot, 0.02f)
                    .Cone(new(-0.1f, 0.18f, -0.08f), 0.06f, 0.17f, Palette.DarkWood, 4)
                    .Cone(new(0.1f, 0.18f, -0.08f), 0.06f, 0.17f, Palette.DarkWood, 4)
                    .Head(new(-0.08f, 0.08f, -0.28f), 0.03f, Palette.Butter)
                    .Head(new(0.08f, 0.08f, -0.28f), 0.03f, Palette.Butter)
                    .Build("Wolf head")
            ),
            (
                "Tail",
                new ModelKit(seed + 2, 0.04f)
                    .Beam(Vector3.Zero, new(0, -0.18f, 0.3f), 0.11f, Palette.Slate)
                    .Head(new(0, -0.2f, 0.34f), 0.07f, Palette.Stone)
                    .Build("Wolf tail")
            ),
        ];
        var leg = new ModelKit(seed + 3, 0.03f)
            .Limb(Vector3.Zero, HipHeight, 0.1f, Palette.Slate)
            .Block(
                new(0, -HipHeight + 0.03f, -0.04f),
                new(0.12f, 0.06f, 0.16f),
                Palette.DarkWood,
                0.02f
            )
            .Build("Wolf leg");
        foreach (var each in Legs)
            parts.Add((each.Path[(FigurePath.Length + 1)..], leg));
        return parts;
    }

    private static SceneObject Joint(SceneObject parent, string name, Vector3 localJoint)
    {
        var joint = new SceneObject(name, parent);
        joint.Transform.LocalPosition = localJoint;
        return joint;
    }
}
