/*
 * Builds the part lists of five two-legged figures, each a list of joint name and mesh pairs that
 * UnitGraphics skins onto the villager skeleton. Every public method picks an outfit, lets Figure
 * make the bare body from it, then appends gear to the list it gets back, so a joint may carry
 * several meshes. Coordinates are relative to the joint, which is why gear needs no placement of
 * its own: it moves with the limb it is listed under. UnitGraphics runs each method twice with one
 * seed, plainly and inside ModelKit.Coarsely, so the results should depend on the seed and
 * constants alone.
 */
using System.Numerics;
using Brindor.Content.Models.Characters;
using Mesh = Brindor.Engine.Rendering.Mesh;

namespace Brindor.Content.Models.Battle;

/// <summary>
/// The fighters that stand on two legs, on the villager's joints, each part made in its joint's space (the figure
/// faces -z there): our red swordsmen with shield and helmet, our yellow archers with hood and bow, our bearded
/// giants with their clubs; the slate-grey trolls with tusks and a stone maul, and the little green goblins in
/// dark hoods with their short bows.
/// </summary>
public static class Fighters
{
    /// <summary>
    /// These strings tie a mesh to a joint of the villager's skeleton when the parts are skinned,
    /// so they must stay equal to the joint names used there.
    /// </summary>
    private const string Body = "Body";
    private const string Head = "Head";
    private const string LeftArm = "ArmL";
    private const string RightArm = "ArmR";
    private const string LeftLeg = "LegL";
    private const string RightLeg = "LegR";

    // Where the hand grips, down the arm from the shoulder.
    private static readonly Vector3 Hand = new(0, -Villager.ArmLength + 0.04f, 0);

    /// <summary>What a fighter wears and holds.</summary>
    private sealed record Outfit(
        Vector4 Skin,
        Vector4 Shirt,
        Vector4 Trousers,
        Vector4 Boots,
        Vector4 Belt,
        float Bulk = 1
    );

    public static IReadOnlyList<(string Bone, Mesh Mesh)> Swordsman(int seed)
    {
        var outfit = new Outfit(
            Palette.Skin,
            Palette.Poppy,
            Palette.Bark,
            Palette.Boot,
            Palette.Butter
        );
        // Figure makes a new list on every call, so appending here cannot touch another figure's
        // parts.
        var parts = Figure(outfit, seed);
        parts.Add((Head, Helmet(seed).Build("Helmet")));
        parts.Add((RightArm, Sword(seed).Build("Sword")));
        parts.Add((LeftArm, Shield(seed).Build("Shield")));
        return parts;
    }

    public static IReadOnlyList<(string Bone, Mesh Mesh)> Archer(int seed)
    {
        // Bulk is left at 1, which the hood needs: its size is fixed and does not follow the
        // outfit.
        var outfit = new Outfit(
            Palette.Skin,
            Palette.Butter,
            Palette.Oak,
            Palette.Boot,
            Palette.DarkWood
        );
        var parts = Figure(outfit, seed);
        parts.Add((Head, Hood(seed, Palette.Terracotta).Build("Hood")));
        // The bow must stay on the left arm, because UnitGraphics hangs the launch point of a
        // ranged unit's arrows at the end of that arm.
        parts.Add((LeftArm, Bow(seed, Palette.Timber, 1).Build("Bow")));
        parts.Add((Body, Quiver(seed, Palette.Terracotta).Build("Quiver")));
        return parts;
    }

    public static IReadOnlyList<(string Bone, Mesh Mesh)> Giant(int seed)
    {
        // A bulk of 1.3 thickens the body and limbs but leaves the joints and limb lengths alone,
        // so the same skeleton and clips still fit. The figure's overall size comes from the scale
        // UnitGraphics sets.
        var outfit = new Outfit(
            Palette.Tan,
            Palette.Timber,
            Palette.Bark,
            Palette.Boot,
            Palette.Terracotta,
            1.3f
        );
        var parts = Figure(outfit, seed);
        parts.Add((Head, Beard(seed, Palette.Hair).Build("Beard")));
        parts.Add((RightArm, Club(seed, Palette.Oak, Palette.Bark).Build("Club")));
        return parts;
    }

    public static IReadOnlyList<(string Bone, Mesh Mesh)> Troll(int seed)
    {
        // Skin, shirt and boots share one grey, so the body reads as bare hide and only the
        // trousers and belt stand out.
        var outfit = new Outfit(
            Palette.Slate,
            Palette.Slate,
            Palette.Pine,
            Palette.Slate,
            Palette.DarkWood,
            1.35f
        );
        var parts = Figure(outfit, seed);
        parts.Add((Head, Tusks(seed).Build("Tusks")));
        // The maul is the giant's club in other colours, so a change to Club's shape alters both
        // weapons.
        parts.Add((RightArm, Club(seed, Palette.DarkWood, Palette.Stone).Build("Maul")));
        return parts;
    }

    public static IReadOnlyList<(string Bone, Mesh Mesh)> Goblin(int seed)
    {
        var outfit = new Outfit(
            Palette.Moss,
            Palette.Denim,
            Palette.DarkWood,
            Palette.DarkWood,
            Palette.Slate
        );
        var parts = Figure(outfit, seed);
        // The ears take the same colour as the outfit's skin and must change with it. Their tips
        // reach about 0.44 to each side, well past the hood's radius of 0.245, so they show beside
        // it.
        parts.Add((Head, Ears(seed, Palette.Moss).Build("Ears")));
        parts.Add((Head, Hood(seed, Palette.DarkWood).Build("Hood")));
        parts.Add((LeftArm, Bow(seed, Palette.DarkWood, 0.8f).Build("Bow")));
        parts.Add((Body, Quiver(seed, Palette.Slate).Build("Quiver")));
        return parts;
    }

    /// <summary>Torso, head with eyes, arms with hands, legs with boots.</summary>
    private static List<(string Bone, Mesh Mesh)> Figure(Outfit outfit, int seed)
    {
        var bulk = outfit.Bulk;
        // The belt is slightly wider and deeper than the shirt (0.56 by 0.37 against 0.54 by 0.34,
        // times bulk), otherwise it would be buried inside it. Bulk scales width and depth but not
        // height.
        var torso = new ModelKit(seed, 0.02f)
            .Block(new(0, 0.05f, 0), new(0.46f * bulk, 0.16f, 0.3f * bulk), outfit.Trousers, 0.05f)
            .Block(new(0, 0.34f, 0), new(0.54f * bulk, 0.5f, 0.34f * bulk), outfit.Shirt, 0.08f)
            .Block(
                new(0, 0.14f, -0.01f),
                new(0.56f * bulk, 0.07f, 0.37f * bulk),
                outfit.Belt,
                0.02f
            );
        // The head grows with the square root of bulk, so a heavy figure keeps a smallish head: at
        // 1.3 the radius is about 0.25, where plain scaling would give 0.286. The nose and eyes
        // use the same root in their z, which keeps them on the face at any bulk.
        var head = new ModelKit(seed + 1, 0.01f)
            .Head(new(0, 0.24f, 0), 0.22f * MathF.Sqrt(bulk), outfit.Skin)
            .Block(
                new(0, 0.2f, -0.22f * MathF.Sqrt(bulk)),
                new(0.07f, 0.08f, 0.07f),
                outfit.Skin,
                0.02f
            )
            .Block(
                new(-0.08f, 0.27f, -0.21f * MathF.Sqrt(bulk)),
                new(0.05f, 0.06f, 0.02f),
                Palette.DarkWood,
                0.01f
            )
            .Block(
                new(0.08f, 0.27f, -0.21f * MathF.Sqrt(bulk)),
                new(0.05f, 0.06f, 0.02f),
                Palette.DarkWood,
                0.01f
            );
        List<(string, Mesh)> parts = [(Body, torso.Build("Torso")), (Head, head.Build("Head"))];
        // The side only varies the seeds. Both arms share one shape, as do both legs, because the
        // joints place them left and right. With seed 10 the arms get 11 and 13 and the legs 13
        // and 15.
        foreach (
            var (arm, leg, side) in (ReadOnlySpan<(string, string, int)>)
                [(LeftArm, LeftLeg, -1), (RightArm, RightLeg, 1)]
        )
        {
            // The bare forearm starts 0.2 below the shoulder, inside the sleeve, and stops 0.08
            // short of the arm's length, where the ball of the hand covers its end.
            parts.Add(
                (
                    arm,
                    new ModelKit(seed + 2 + side, 0.015f)
                        .Block(
                            new(0, -0.12f, 0),
                            new(0.18f * bulk, 0.26f, 0.19f * bulk),
                            outfit.Shirt,
                            0.05f
                        )
                        .Limb(
                            new(0, -0.2f, 0),
                            Villager.ArmLength - 0.28f,
                            0.14f * bulk,
                            outfit.Skin
                        )
                        .Head(Hand, 0.08f * bulk, outfit.Skin)
                        .Build("Arm")
                )
            );
            // The trouser leg stops 0.12 short of the leg's length and the boot hides its end. The
            // boot sits 0.05 ahead of the leg so that the toes point forwards.
            parts.Add(
                (
                    leg,
                    new ModelKit(seed + 4 + side, 0.015f)
                        .Limb(
                            Vector3.Zero,
                            Villager.LegLength - 0.12f,
                            0.19f * bulk,
                            outfit.Trousers
                        )
                        .Block(
                            new(0, -Villager.LegLength + 0.06f, -0.05f),
                            new(0.21f * bulk, 0.13f, 0.3f),
                            outfit.Boots,
                            0.05f
                        )
                        .Build("Leg")
                )
            );
        }
        return parts;
    }

    /// <summary>
    /// The cone starts at 0.44, just where the wall ends (0.3 plus 0.14), with the same radius of
    /// 0.19, so the two join without a step. The sizes suit a head of bulk 1, radius 0.22; a
    /// giant's head would push through the wall.
    /// </summary>
    private static ModelKit Helmet(int seed) =>
        new ModelKit(seed + 7, 0.01f)
            .Frustum(new(0, 0.3f, 0), 0.25f, 0.19f, 0.14f, Palette.Stone, 8)
            .Cone(new(0, 0.44f, 0), 0.19f, 0.14f, Palette.Stone, 8)
            .Frustum(new(0, 0.29f, 0), 0.27f, 0.27f, 0.04f, Palette.Slate, 8)
            .Block(new(0, 0.6f, 0), new(0.05f, 0.09f, 0.24f), Palette.Poppy, 0.02f);

    /// <summary>A blade pointing ahead from the fist, with a crossguard and a pommel.</summary>
    private static ModelKit Sword(int seed) =>
        new ModelKit(seed + 8, 0.01f)
            .Beam(Hand + new Vector3(0, 0, 0.08f), Hand, 0.05f, Palette.Oak)
            .Block(Hand + new Vector3(0, 0, -0.07f), new(0.2f, 0.04f, 0.05f), Palette.Butter, 0.01f)
            .Beam(
                Hand + new Vector3(0, 0, -0.08f),
                Hand + new Vector3(0, 0, -0.62f),
                0.06f,
                Palette.Snow
            );

    /// <summary>A round shield on the outside of the forearm, facing out to the side and ahead.</summary>
    private static ModelKit Shield(int seed) =>
        new ModelKit(seed + 9, 0.01f).Within(
            Matrix4x4.CreateRotationZ(MathF.PI / 2)
                * Matrix4x4.CreateTranslation(-0.1f, -0.36f, -0.02f),
            kit =>
                kit.Frustum(Vector3.Zero, 0.27f, 0.27f, 0.05f, Palette.Terracotta, 10)
                    .Frustum(new(0, -0.005f, 0), 0.29f, 0.29f, 0.04f, Palette.Oak, 10)
                    .Cone(new(0, -0.06f, 0), 0.08f, 0.06f, Palette.Butter, 6)
        );

    /// <summary>
    /// The clump's centre lies 0.03 behind and 0.06 above the head's, so it covers the crown and
    /// back while its front, at about -0.215, leaves the face at -0.22 showing.
    /// </summary>
    private static ModelKit Hood(int seed, Vector4 colour) =>
        new ModelKit(seed + 10, 0.02f)
            .Clump(new(0, 0.3f, 0.03f), 0.245f, colour, 0.08f)
            .Cone(new(0, 0.44f, 0.1f), 0.14f, 0.2f, colour, 6)
            .Block(new(0, 0.05f, 0.02f), new(0.4f, 0.1f, 0.34f), colour, 0.04f);

    /// <summary>
    /// A bow held across the fist: upright ahead of the body once the arm is raised to aim, its wood bowed ahead of
    /// the string.
    /// </summary>
    private static ModelKit Bow(int seed, Vector4 wood, float size)
    {
        // Half the bow's length, so size 1 spans 1.0 and the goblin's 0.8 spans 0.8. The length
        // runs along z and the bulge down the arm; when the arm is raised ahead, -z turns upwards
        // and -y forwards.
        var reach = 0.5f * size;
        var bulge = 0.16f * size;
        var top = Hand + new Vector3(0, 0, -reach);
        var bottom = Hand + new Vector3(0, 0, reach);
        var belly = Hand + new Vector3(0, -bulge, 0);
        // The midpoints make each half of the bow a bent pair of beams. At 0.55 of the reach a
        // straight limb would bulge only 0.45 of the full depth; 0.8 pushes it outwards into a
        // curve.
        var upperMid = Hand + new Vector3(0, -bulge * 0.8f, -reach * 0.55f);
        var lowerMid = Hand + new Vector3(0, -bulge * 0.8f, reach * 0.55f);
        return new ModelKit(seed + 11, 0.01f)
            .Beam(top, upperMid, 0.08f, wood)
            .Beam(upperMid, belly, 0.09f, wood)
            .Beam(belly, lowerMid, 0.09f, wood)
            .Beam(lowerMid, bottom, 0.08f, wood)
            .Beam(
                top + new Vector3(0, 0.01f, 0),
                bottom + new Vector3(0, 0.01f, 0),
                0.012f,
                Palette.Plaster
            );
    }

    /// <summary>A quiver on the back with fletched shafts standing out of it.</summary>
    private static ModelKit Quiver(int seed, Vector4 colour) =>
        new ModelKit(seed + 12, 0.02f).Within(
            Matrix4x4.CreateRotationZ(-0.35f) * Matrix4x4.CreateTranslation(0.06f, 0.2f, 0.22f),
            kit =>
                kit.Trunk(Vector3.Zero, 0.08f, 0.42f, colour, 0.9f, 6)
                    .Block(new(-0.03f, 0.5f, 0), new(0.05f, 0.12f, 0.02f), Palette.Plaster, 0.01f)
                    .Block(
                        new(0.03f, 0.48f, 0.02f),
                        new(0.05f, 0.12f, 0.02f),
                        Palette.Plaster,
                        0.01f
                    )
        );

    /// <summary>
    /// The first clump is the beard, set ahead of and below the head's centre. The second is the
    /// hair, whose top at about 0.6 clears the giant's skull at about 0.49.
    /// </summary>
    private static ModelKit Beard(int seed, Vector4 colour) =>
        new ModelKit(seed + 13, 0.03f)
            .Clump(new(0, 0.1f, -0.18f), 0.17f, colour, 0.15f)
            .Clump(new(0, 0.4f, 0.02f), 0.2f, colour, 0.12f);

    /// <summary>A heavy club pointing ahead from the fist, thickening to its head.</summary>
    private static ModelKit Club(int seed, Vector4 shaft, Vector4 head) =>
        new ModelKit(seed + 14, 0.04f)
            .Log(Hand + new Vector3(0, 0, 0.1f), Hand + new Vector3(0, 0, -0.55f), 0.05f, shaft, 6)
            .Rock(Hand + new Vector3(0, -0.12f, -0.62f), new(0.3f, 0.28f, 0.36f), head);

    /// <summary>
    /// Each cone is turned first and then moved, so it tilts about its own base; the other order
    /// would swing its offset round the joint as well. The turn of -0.4 leans the tip ahead, from z
    /// -0.24 to about -0.29. The dark block above is a brow over the eyes.
    /// </summary>
    private static ModelKit Tusks(int seed) =>
        new ModelKit(seed + 15, 0.02f)
            .Within(
                Matrix4x4.CreateRotationX(-0.4f)
                    * Matrix4x4.CreateTranslation(-0.09f, 0.1f, -0.24f),
                kit => kit.Cone(Vector3.Zero, 0.035f, 0.13f, Palette.Snow, 5)
            )
            .Within(
                Matrix4x4.CreateRotationX(-0.4f) * Matrix4x4.CreateTranslation(0.09f, 0.1f, -0.24f),
                kit => kit.Cone(Vector3.Zero, 0.035f, 0.13f, Palette.Snow, 5)
            )
            .Block(new(0, 0.36f, -0.2f), new(0.34f, 0.06f, 0.08f), Palette.DarkWood, 0.02f);

    /// <summary>Long pointed ears standing out to either side.</summary>
    private static ModelKit Ears(int seed, Vector4 colour) =>
        new ModelKit(seed + 16, 0.02f)
            .Within(
                Matrix4x4.CreateRotationZ(1.2f) * Matrix4x4.CreateTranslation(-0.2f, 0.27f, 0),
                kit => kit.Cone(Vector3.Zero, 0.07f, 0.26f, colour, 4)
            )
            .Within(
                Matrix4x4.CreateRotationZ(-1.2f) * Matrix4x4.CreateTranslation(0.2f, 0.27f, 0),
                kit => kit.Cone(Vector3.Zero, 0.07f, 0.26f, colour, 4)
            );
}
