using System.Numerics;
using Brindor.Engine.Rendering;

namespace Brindor.Content.Models;

/// <summary>
/// Composes a model from the shared parts: bevelled blocks, beams, roofs, trunks, cones, foliage clumps, rocks,
/// limbs and heads. Every part is a little crooked, as if made by hand: it leans a few degrees and its corners
/// wander, both from the kit's seed, so one model always comes out the same. Faces are flat shaded.
/// </summary>
public sealed partial class ModelKit
{
    /// <summary>Metres cut off a block's edges and corners.</summary>
    public const float DefaultBevel = 0.05f;

    private readonly List<Vector3> _vertices = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector4> _colours = [];
    private readonly List<int> _triangles = [];
    private readonly Random _random;
    private readonly float _crookedness;
    private readonly bool _coarse = s_coarse;

    [ThreadStatic]
    private static bool s_coarse;

    // Where the parts being added are placed: the model's own space, or a sign or wheel within it.
    private Matrix4x4 _frame = Matrix4x4.Identity;

    /// <param name="seed">Picks the crooks; the same seed gives the same model.</param>
    /// <param name="crookedness">How far parts lean and corners wander, as a share of the part's size.</param>
    public ModelKit(int seed = 1, float crookedness = 0.04f)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(crookedness);
        _random = new Random(seed);
        _crookedness = crookedness;
    }

    public int VertexCount => _vertices.Count;

    /// <summary>
    /// What <paramref name="build"/> makes with the kits it opens drawn coarsely, for a figure seen from far: blocks
    /// without bevels, balls of twenty faces and rounds of at most six sides. Parts lean and stand as in the full
    /// form, for the same seeds.
    /// </summary>
    public static T Coarsely<T>(Func<T> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        var outer = s_coarse;
        s_coarse = true;
        try
        {
            return build();
        }
        finally
        {
            s_coarse = outer;
        }
    }

    /// <summary>
    /// Adds the parts that <paramref name="parts"/> adds in a frame of their own, placed by <paramref name="pose"/>
    /// in the current one: a sign leaning back to face the viewer, the spokes of a wheel.
    /// </summary>
    public ModelKit Within(Matrix4x4 pose, Action<ModelKit> parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var outer = _frame;
        _frame = pose * outer;
        try
        {
            parts(this);
        }
        finally
        {
            _frame = outer;
        }
        return this;
    }

    /// <summary>
    /// A frame at <paramref name="centre"/> whose front (-z) leans up by <paramref name="lean"/> degrees, so that a
    /// sign in it faces a viewer looking down on the island.
    /// </summary>
    public static Matrix4x4 Leaning(Vector3 centre, float lean) =>
        Matrix4x4.CreateRotationX(lean * MathF.PI / 180) * Matrix4x4.CreateTranslation(centre);

    public Mesh Build(string name)
    {
        var mesh = new Mesh(name);
        mesh.SetData([.. _vertices], [.. _triangles], [.. _normals], [.. _colours]);
        return mesh;
    }

    /// <summary>
    /// Adds a convex face, turned so that it faces away from <paramref name="inside"/>, after moving its corners
    /// by the part's pose and crook.
    /// </summary>
    private void AddFace(
        ReadOnlySpan<Vector3> corners,
        Vector3 inside,
        Vector4 colour,
        in Crook crook
    )
    {
        Span<Vector3> placed = stackalloc Vector3[corners.Length];
        var centroid = Vector3.Zero;
        foreach (var corner in corners)
            centroid += corner;
        centroid /= corners.Length;
        var outward = Vector3.Dot(Normal(corners), centroid - inside) >= 0;
        for (var i = 0; i < corners.Length; i++)
            placed[i] = crook.Apply(corners[outward ? i : corners.Length - 1 - i]);
        var normal = Normal(placed);
        var first = _vertices.Count;
        foreach (var corner in placed)
        {
            _vertices.Add(corner);
            _normals.Add(normal);
            _colours.Add(colour);
        }
        for (var i = 1; i + 1 < placed.Length; i++)
            _triangles.AddRange([first, first + i, first + i + 1]);
    }

    /// <summary>A face's front normal: its corners run clockwise seen from the front in this left-handed space.</summary>
    private static Vector3 Normal(ReadOnlySpan<Vector3> corners)
    {
        var sum = Vector3.Zero;
        for (var i = 1; i + 1 < corners.Length; i++)
            sum += Vector3.Cross(corners[i] - corners[0], corners[i + 1] - corners[0]);
        return sum.LengthSquared() > 0 ? Vector3.Normalize(sum) : Vector3.UnitY;
    }

    /// <summary>A crook for a part of about <paramref name="size"/> metres standing on <paramref name="pivot"/>.</summary>
    private Crook NextCrook(Matrix4x4 pose, Vector3 pivot, float size)
    {
        var lean = _crookedness * MathF.PI / 2;
        var tilt =
            Matrix4x4.CreateRotationX(Spread() * lean) * Matrix4x4.CreateRotationZ(Spread() * lean);
        var around =
            Matrix4x4.CreateTranslation(-pivot) * tilt * Matrix4x4.CreateTranslation(pivot);
        return new Crook(around * pose * _frame, size * _crookedness, _random.Next());
    }

    private float Spread() => _random.NextSingle() * 2 - 1;

    /// <summary>
    /// How one part is bent: a small lean about its pivot, its pose, and a wander of each corner that depends on
    /// the corner's place alone, so corners that faces share stay together.
    /// </summary>
    private readonly record struct Crook(Matrix4x4 Pose, float Wander, int Salt)
    {
        // Corners closer than this count as the same corner.
        private const float Grain = 1000;

        public Vector3 Apply(Vector3 local)
        {
            var placed = Vector3.Transform(local, Pose);
            if (Wander <= 0)
                return placed;
            var key = HashCode.Combine(
                (int)MathF.Round(local.X * Grain),
                (int)MathF.Round(local.Y * Grain),
                (int)MathF.Round(local.Z * Grain),
                Salt
            );
            var offset = new Vector3(Unit(key, 1), Unit(key, 2), Unit(key, 3));
            return placed + offset * Wander;
        }

        private static float Unit(int key, int axis) =>
            (uint)HashCode.Combine(key, axis) / (float)uint.MaxValue * 2 - 1;
    }
}
