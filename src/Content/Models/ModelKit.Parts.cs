using System.Numerics;

namespace Brindor.Content.Models;

public sealed partial class ModelKit
{
    // A block's bevel never takes more than this share of its thinnest half.
    private const float MaxBevelShare = 0.45f;

    // The most sides a round has in the coarse form: a shield or helmet a few pixels across shows no more.
    private const int CoarseSides = 6;

    /// <summary>An upright block with bevelled edges around <paramref name="center"/>: a wall, plank, torso or limb.</summary>
    public ModelKit Block(
        Vector3 center,
        Vector3 size,
        Vector4 colour,
        float bevel = DefaultBevel,
        float turn = 0
    ) =>
        BevelledBox(
            Matrix4x4.CreateRotationY(turn * MathF.PI / 180) * Matrix4x4.CreateTranslation(center),
            size,
            colour,
            bevel
        );

    /// <summary>A square beam of <paramref name="thickness"/> from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public ModelKit Beam(Vector3 from, Vector3 to, float thickness, Vector4 colour)
    {
        var pose = AlongPose(from, to, out var length);
        return BevelledBox(
            pose,
            new Vector3(thickness, thickness, length),
            colour,
            DefaultBevel / 2
        );
    }

    /// <summary>
    /// A thin square slat rising from <paramref name="from"/>, buried there, to <paramref name="to"/>: a frond. It
    /// has no face at its buried end and none underneath, which a camera above never sees.
    /// </summary>
    public ModelKit Slat(Vector3 from, Vector3 to, float thickness, Vector4 colour)
    {
        var pose = AlongPose(from, to, out var length);
        return BevelledBox(
            pose,
            new Vector3(thickness, thickness, length),
            colour,
            0,
            (axis, sign) => sign > 0 || axis == 0
        );
    }

    /// <summary>
    /// A gable roof on walls whose top middle is <paramref name="eaves"/>: two thick slabs meeting at a ridge along
    /// x, reaching past the walls by <paramref name="overhang"/>, and the gable ends filled in
    /// <paramref name="gableColour"/>.
    /// </summary>
    public ModelKit Roof(
        Vector3 eaves,
        float width,
        float depth,
        float height,
        Vector4 colour,
        Vector4 gableColour,
        float overhang = 0.25f
    )
    {
        const float Thickness = 0.14f;
        var half = depth / 2;
        var slope = MathF.Atan2(height, half);
        var run = MathF.Sqrt(half * half + height * height) + overhang;
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            // Each slab lies on its slope, its top edge at the ridge.
            var pose =
                Matrix4x4.CreateTranslation(0, Thickness / 2, -side * run / 2)
                * Matrix4x4.CreateRotationX(-side * slope)
                * Matrix4x4.CreateTranslation(eaves + new Vector3(0, height, 0));
            BevelledBox(pose, new Vector3(width + overhang * 2, Thickness, run), colour, 0.04f);
        }
        var crook = NextCrook(Matrix4x4.CreateTranslation(eaves), Vector3.Zero, 0);
        var inside = new Vector3(0, height / 3, 0);
        var inset = width / 2 - 0.02f;
        foreach (var x in (ReadOnlySpan<float>)[-inset, inset])
        {
            AddFace(
                [new(x, 0, -half), new(x, height, 0), new(x, 0, half)],
                inside,
                gableColour,
                crook
            );
        }
        return this;
    }

    /// <summary>A tapering trunk or post of <paramref name="sides"/> faces standing on <paramref name="foot"/>.</summary>
    public ModelKit Trunk(
        Vector3 foot,
        float radius,
        float height,
        Vector4 colour,
        float topShare = 0.65f,
        int sides = 6
    ) => Frustum(foot, radius, radius * topShare, height, colour, sides);

    /// <summary>A cone standing on <paramref name="foot"/>: a pine tier, a hat, a chimney cap.</summary>
    public ModelKit Cone(Vector3 foot, float radius, float height, Vector4 colour, int sides = 7) =>
        Frustum(foot, radius, 0, height, colour, sides);

    /// <summary>A lumpy ball of leaves around <paramref name="center"/>, flattened a little underneath.</summary>
    public ModelKit Clump(Vector3 center, float radius, Vector4 colour, float lumpiness = 0.18f) =>
        Blob(
            center,
            new Vector3(radius, radius * 0.85f, radius),
            colour,
            lumpiness,
            subdivide: true
        );

    /// <summary>A rock: a lumpy, flattened stone of about <paramref name="size"/>, its bottom at the centre's height.</summary>
    public ModelKit Rock(Vector3 center, Vector3 size, Vector4 colour) =>
        Blob(center, size / 2, colour, 0.22f, subdivide: false, flatBottom: true);

    /// <summary>
    /// A bead: a round, barely lumpy ball of twenty faces, for a spot or a berry a few pixels across, on which a
    /// head's eighty show nothing more.
    /// </summary>
    public ModelKit Bead(Vector3 center, float radius, Vector4 colour) =>
        Blob(center, new Vector3(radius, radius * 1.05f, radius), colour, 0.04f, subdivide: false);

    /// <summary>A head: a round, barely lumpy ball.</summary>
    public ModelKit Head(Vector3 center, float radius, Vector4 colour) =>
        Blob(center, new Vector3(radius, radius * 1.05f, radius), colour, 0.04f, subdivide: true);

    /// <summary>A limb that hangs <paramref name="length"/> down from the joint at <paramref name="joint"/>.</summary>
    public ModelKit Limb(Vector3 joint, float length, float thickness, Vector4 colour) =>
        Block(
            joint - new Vector3(0, length / 2, 0),
            new Vector3(thickness, length, thickness),
            colour,
            thickness * 0.3f
        );

    /// <summary>A window in a wall facing <paramref name="outward"/>: a frame, four panes and a sill.</summary>
    public ModelKit Window(Vector3 center, Vector3 outward, float width, float height)
    {
        var (across, turn) = Facing(outward);
        Block(
            center,
            new Vector3(width + 0.14f, height + 0.14f, 0.08f),
            Palette.Timber,
            0.03f,
            turn
        );
        var pane = new Vector2((width - 0.06f) / 2, (height - 0.06f) / 2);
        foreach (var (dx, dy) in (ReadOnlySpan<(float, float)>)[(-1, -1), (1, -1), (-1, 1), (1, 1)])
        {
            var place =
                center
                + outward * 0.05f
                + across * (dx * (pane.X / 2 + 0.015f))
                + new Vector3(0, dy * (pane.Y / 2 + 0.015f), 0);
            Block(place, new Vector3(pane.X, pane.Y, 0.03f), Palette.Glass, 0.01f, turn);
        }
        Block(
            center + outward * 0.08f - new Vector3(0, height / 2 + 0.08f, 0),
            new Vector3(width + 0.24f, 0.07f, 0.16f),
            Palette.Oak,
            0.02f,
            turn
        );
        return this;
    }

    /// <summary>A planked door in a wall facing <paramref name="outward"/>, its foot at <paramref name="foot"/>.</summary>
    public ModelKit Door(Vector3 foot, Vector3 outward, float width, float height)
    {
        var (across, turn) = Facing(outward);
        var center = foot + new Vector3(0, height / 2, 0);
        Block(
            center,
            new Vector3(width + 0.16f, height + 0.08f, 0.06f),
            Palette.DarkWood,
            0.02f,
            turn
        );
        const int Planks = 3;
        for (var i = 0; i < Planks; i++)
        {
            var offset = (i - (Planks - 1) / 2f) * width / Planks;
            Block(
                center + outward * 0.04f + across * offset,
                new Vector3(width / Planks - 0.02f, height, 0.05f),
                Palette.Oak,
                0.015f,
                turn
            );
        }
        return Block(
            center + outward * 0.09f + across * (width * 0.3f),
            new Vector3(0.07f),
            Palette.Butter,
            0.02f
        );
    }

    /// <summary>A chimney of stone standing on <paramref name="foot"/>, with a darker cap.</summary>
    public ModelKit Chimney(Vector3 foot, float width, float height)
    {
        Block(
            foot + new Vector3(0, height / 2, 0),
            new Vector3(width, height, width),
            Palette.Stone,
            0.04f
        );
        return Block(
            foot + new Vector3(0, height + 0.06f, 0),
            new Vector3(width + 0.12f, 0.14f, width + 0.12f),
            Palette.Slate,
            0.03f
        );
    }

    /// <summary>A fence of posts and two rails from <paramref name="from"/> to <paramref name="to"/> on the ground.</summary>
    public ModelKit Fence(Vector3 from, Vector3 to, int posts, float height = 0.7f)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(posts, 2);
        for (var i = 0; i < posts; i++)
        {
            var at = Vector3.Lerp(from, to, i / (posts - 1f));
            Block(
                at + new Vector3(0, height / 2, 0),
                new Vector3(0.1f, height, 0.1f),
                Palette.Oak,
                0.025f
            );
        }
        foreach (var rail in (ReadOnlySpan<float>)[0.35f, 0.8f])
        {
            var lift = new Vector3(0, height * rail, 0);
            Beam(from + lift, to + lift, 0.07f, Palette.Timber);
        }
        return this;
    }

    /// <summary>
    /// The way along a wall facing <paramref name="outward"/>, and the turn about y (degrees) that lays a block's x
    /// along it and its z out of the wall.
    /// </summary>
    private static (Vector3 Across, float Turn) Facing(Vector3 outward)
    {
        var across = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, outward));
        return (across, MathF.Atan2(-across.Z, across.X) * 180 / MathF.PI);
    }

    // keepFace: whether to add the face across an axis (x, y, z as 0, 1, 2) on the side of a sign (-1 or 1); every
    // one where it is not given. Only an unbevelled box leaves faces out.
    private ModelKit BevelledBox(
        Matrix4x4 pose,
        Vector3 size,
        Vector4 colour,
        float bevel,
        Func<int, int, bool>? keepFace = null
    )
    {
        var half = size / 2;
        var cut = Math.Clamp(
            bevel,
            0,
            MathF.Min(half.X, MathF.Min(half.Y, half.Z)) * MaxBevelShare
        );
        var crook = NextCrook(
            pose,
            new Vector3(0, -half.Y, 0),
            MathF.Min(size.X, MathF.Min(size.Y, size.Z))
        );
        // Faces are left out only of a box made without bevels, not of one whose bevels the coarse form drops.
        var bevelled = cut > 0;
        if (_coarse)
            cut = 0;
        Vector3 Corner(int sx, int sy, int sz, int axis) =>
            new(
                sx * (axis == 0 ? half.X : half.X - cut),
                sy * (axis == 1 ? half.Y : half.Y - cut),
                sz * (axis == 2 ? half.Z : half.Z - cut)
            );
        Vector3 At(Span<int> signs, int axis) => Corner(signs[0], signs[1], signs[2], axis);
        Span<int> a = stackalloc int[3];
        Span<int> b = stackalloc int[3];
        Span<int> c = stackalloc int[3];
        Span<int> d = stackalloc int[3];
        for (var axis = 0; axis < 3; axis++)
        {
            var (u, v) = ((axis + 1) % 3, (axis + 2) % 3);
            foreach (var sign in (ReadOnlySpan<int>)[-1, 1])
            {
                if (!bevelled && keepFace?.Invoke(axis, sign) == false)
                    continue;
                // The face across this axis.
                Set(a, axis, sign, u, -1, v, -1);
                Set(b, axis, sign, u, -1, v, 1);
                Set(c, axis, sign, u, 1, v, 1);
                Set(d, axis, sign, u, 1, v, -1);
                AddFace(
                    [At(a, axis), At(b, axis), At(c, axis), At(d, axis)],
                    Vector3.Zero,
                    colour,
                    crook
                );
                if (cut <= 0)
                    continue;
                // The bevels along the edges between this face and the next axis's faces: all twelve edges once.
                foreach (var other in (ReadOnlySpan<int>)[-1, 1])
                {
                    Set(a, axis, sign, u, other, v, -1);
                    Set(b, axis, sign, u, other, v, 1);
                    AddFace(
                        [At(a, axis), At(b, axis), At(b, u), At(a, u)],
                        Vector3.Zero,
                        colour,
                        crook
                    );
                }
            }
        }
        if (cut <= 0)
            return this;
        // The corner triangles.
        foreach (var sx in (ReadOnlySpan<int>)[-1, 1])
        {
            foreach (var sy in (ReadOnlySpan<int>)[-1, 1])
            {
                foreach (var sz in (ReadOnlySpan<int>)[-1, 1])
                {
                    (a[0], a[1], a[2]) = (sx, sy, sz);
                    AddFace([At(a, 0), At(a, 1), At(a, 2)], Vector3.Zero, colour, crook);
                }
            }
        }
        return this;
    }

    private static void Set(Span<int> signs, int axis, int sign, int u, int su, int v, int sv)
    {
        signs[axis] = sign;
        signs[u] = su;
        signs[v] = sv;
    }

    /// <summary>A round of <paramref name="sides"/> faces from one radius at its foot to another at its top: a cup, a tub, a shade.</summary>
    public ModelKit Frustum(
        Vector3 foot,
        float bottomRadius,
        float topRadius,
        float height,
        Vector4 colour,
        int sides
    ) => Round(Matrix4x4.CreateTranslation(foot), bottomRadius, topRadius, height, colour, sides);

    /// <summary>
    /// A cone with no base, for what stands on the ground and is never seen from below: a blade of grass.
    /// </summary>
    public ModelKit Blade(
        Vector3 foot,
        float radius,
        float height,
        Vector4 colour,
        int sides = 3
    ) => Round(Matrix4x4.CreateTranslation(foot), radius, 0, height, colour, sides, based: false);

    /// <summary>A log lying from <paramref name="from"/> to <paramref name="to"/>: a round of <paramref name="sides"/> faces.</summary>
    public ModelKit Log(Vector3 from, Vector3 to, float radius, Vector4 colour, int sides = 7)
    {
        var along = AlongPose(from, to, out var length);
        // The round stands along its local y; a quarter turn lays that along the log, from its start.
        var pose =
            Matrix4x4.CreateRotationX(MathF.PI / 2)
            * Matrix4x4.CreateTranslation(0, 0, -length / 2)
            * along;
        return Round(pose, radius, radius, length, colour, sides);
    }

    /// <summary>
    /// A pose whose local z runs from <paramref name="from"/> to <paramref name="to"/>, with its origin midway and
    /// x and y across.
    /// </summary>
    private static Matrix4x4 AlongPose(Vector3 from, Vector3 to, out float length)
    {
        var along = to - from;
        length = along.Length();
        ArgumentOutOfRangeException.ThrowIfZero(length);
        var direction = along / length;
        var side = MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitX : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(side, direction));
        var up = Vector3.Cross(direction, right);
        var middle = (from + to) / 2;
        return new Matrix4x4(
            right.X,
            right.Y,
            right.Z,
            0,
            up.X,
            up.Y,
            up.Z,
            0,
            direction.X,
            direction.Y,
            direction.Z,
            0,
            middle.X,
            middle.Y,
            middle.Z,
            1
        );
    }

    private ModelKit Round(
        Matrix4x4 pose,
        float bottomRadius,
        float topRadius,
        float height,
        Vector4 colour,
        int sides,
        bool based = true
    )
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sides, 3);
        if (_coarse)
            sides = Math.Min(sides, CoarseSides);
        var crook = NextCrook(pose, Vector3.Zero, bottomRadius);
        var inside = new Vector3(0, height / 3, 0);
        Span<Vector3> bottom = stackalloc Vector3[sides];
        Span<Vector3> top = stackalloc Vector3[sides];
        var twist = _random.NextSingle() * MathF.Tau;
        for (var i = 0; i < sides; i++)
        {
            var angle = twist + MathF.Tau * i / sides;
            var around = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
            bottom[i] = around * bottomRadius;
            top[i] = around * topRadius + new Vector3(0, height, 0);
        }
        var apex = new Vector3(0, height, 0);
        for (var i = 0; i < sides; i++)
        {
            var next = (i + 1) % sides;
            if (topRadius > 0)
                AddFace([bottom[i], top[i], top[next], bottom[next]], inside, colour, crook);
            else
                AddFace([bottom[i], apex, bottom[next]], inside, colour, crook);
        }
        if (based)
            AddFace(bottom, inside, colour, crook);
        if (topRadius > 0)
            AddFace(top, inside, colour, crook);
        return this;
    }
}
